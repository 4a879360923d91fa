namespace tvl.UI;

/// <summary>A message box that closes on a tap, unless it shows a button and so waits for that.</summary>
public sealed class GameEventMsg : BaseUI
{
    public delegate void viewExit();

    public readonly SceneObject m_root;
    public readonly Button m_btn1, m_btn2;
    public readonly Label m_content;

    public GameEventMsg() : base("GameEventMsg")
    {
        m_root = Canvas.Shade().Tappable(onPointDown).Panel("root", 480, 220);
        m_content = m_root.Paragraph("", 420, 120, 20).Aligned(Anchors.Centre).At(0, 28);
        m_btn1 = m_root.MainButton("btn1", T("Yes", "确定"), null, 150, 46).At(90, -68).Hidden();
        m_btn2 = m_root.Button("btn2", T("No", "取消"), null).At(-90, -68).Hidden();
    }

    public viewExit? m_viewExitCallback { get; set; }

    public void onPointDown()
    {
        if (m_btn1.Object.Active || m_btn2.Object.Active)
            return;
        m_viewExitCallback?.Invoke();
        this.Destroy();
    }
}
