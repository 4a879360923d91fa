namespace tvl.UI;

/// <summary>Plays a dialogue scene, one line to a tap.</summary>
public sealed partial class CinemaView : BaseUI, IPressHandler
{
    const float OpeningTime = 0.2f;

    public delegate void CinemaEndCallback(int id);

    /// <summary>The id of the scene that is playing, or -1.</summary>
    public static int m_currentActiveCinemaIdx = -1;

    Cinema mCurCinema = new();
    int mCinemaFrameIdx;

    /// <summary>The text of the line being shown, and whether it has yet to appear.</summary>
    Label? tweenerText;
    bool mDoAction;

    public CinemaEndCallback? mEndCallBack { get; set; }
    public SceneObject? mActiveObjAfterEnd { get; set; }

    public static CinemaView Play(int id, Action? then = null)
    {
        var view = new CinemaView { mEndCallBack = _ => then?.Invoke() };
        view.setCinemaId(id);
        return view;
    }

    /// <summary>A scene that the table lacks is reported and ends at once, so that the battle goes on.</summary>
    public void setCinemaId(int id)
    {
        (m_currentActiveCinemaIdx, mCinemaFrameIdx, mDoAction) = (id, 0, false);
        if (!GameData.mCiname.TryGetValue(id, out Cinema? scene))
            Log.Error($"There is no dialogue scene {id}.");
        mCurCinema = scene ?? new Cinema { mId = id };
    }

    public void nextCinema()
    {
        if (mDoAction)
            tweenerText?.CompleteTweens();
        else if (mCinemaFrameIdx < mCurCinema.mFrames.Count)
            ShowLine(mCurCinema.mFrames[mCinemaFrameIdx++]);
        else
            End();
    }

    public void ActionCompelte() => mDoAction = false;

    public void OnPointerUp(Vector2 point)
    {
        nextCinema();
        AudioManager.Click();
    }

    protected override void OnStart()
    {
        base.OnStart();
        nextCinema();
    }

    void ShowLine(CinameFrame frame)
    {
        (Speech speech, Speech other) = frame.mPos == 0 ? (mUpRoot, mDownRoot) : (mDownRoot, mUpRoot);
        other.Root.Hide();
        speech.Root.Show();
        speech.Root.GrowFrom(0, 1, OpeningTime);
        speech.Name.Text = frame.mName;
        speech.Portrait.SetPicture(frame.mHeadIcon);
        speech.Portrait.KillTweens();
        speech.Portrait.Tinted(Color.Grey).TintTo(Color.White, 0.1f).Repeated(10);
        (tweenerText, mDoAction) = (speech.Content, true);
        tweenerText.TypeOut(frame.mContent, 0).Delayed(OpeningTime).Then(ActionCompelte);
    }

    void End()
    {
        m_currentActiveCinemaIdx = -1;
        this.Destroy();
        mEndCallBack?.Invoke(mCurCinema.mId);
        mActiveObjAfterEnd?.Show();
    }
}
