namespace tvl.UI;

/// <summary>Owns the one full-screen view of the menu scene. It sits on that scene's camera.</summary>
public sealed class UIManager : Component
{
    /// <summary>The view that the menu scene opens when it is next loaded.</summary>
    public static ui_view next_PrefabView = ui_view.ui_view_none;

    /// <summary>The drawing order that the next screen or popup to start will get.</summary>
    public static int m_maxCanvasSortLayer;

    ui_view mNextView = ui_view.ui_view_mian;

    public UIManager(SceneObject camera) : base(camera)
    {
        if (next_PrefabView != ui_view.ui_view_none)
            mNextView = next_PrefabView;
        next_PrefabView = ui_view.ui_view_none;
        if (!GameLoader.TablesFailed)
            loadView(null);
    }

    public static UIManager Current =>
        Camera.Main?.Object.Get<UIManager>() ?? throw new InvalidOperationException("This is not the menu scene.");

    /// <summary>A bag that a screen leaves here for the way back to it.</summary>
    public uiParam? m_uiParam { get; set; }

    public ui_view mCurView { get; private set; } = ui_view.ui_view_none;
    public BaseUI? mViewObject { get; private set; }

    /// <summary>The view that the next switch opens. After a faded switch, the way back.</summary>
    public ui_view NextView => mNextView;

    public void setNextView(ui_view view) => mNextView = view;

    public void loadView(uiParam? param)
    {
        if (mNextView == ui_view.ui_view_none)
            return;
        mViewObject?.Destroy();
        m_maxCanvasSortLayer = 0;
        (mCurView, mNextView) = (mNextView, ui_view.ui_view_none);
        mViewObject = Create(mCurView);
        mViewObject?.ParamSession = param;
    }

    public void loadViewWithFade(ui_view next_View, ui_view back_View, BaseUI bui, float time, uiParam? param)
    {
        BaseUI.fadeOut(time, bui);
        mNextView = next_View;
        After(time, () =>
        {
            loadView(param);
            setNextView(back_View);
        });
    }

    protected override void OnDestroy() => m_maxCanvasSortLayer = 0;

    static BaseUI? Create(ui_view view) => view switch
    {
        ui_view.ui_view_mian => new MianView(),
        ui_view.ui_view_mission => new MissionSelected(),
        ui_view.ui_view_general => new HeadQuarters(),
        ui_view.ui_view_HQ => new HQView(),
        ui_view.ui_view_Tech => new UI_TechView(),
        ui_view.ui_view_shop => new ShopView(),
        _ => null,
    };
}
