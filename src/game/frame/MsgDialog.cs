namespace tvl.UI;

public enum DialogType { No = -1, Check, Choose }

/// <summary>The modal message: one button to acknowledge it, or two to choose. It reads its statics when it starts.</summary>
public sealed partial class MsgDialog : BaseUI
{
    const float ScaleTime = 0.3f;

    /// <summary>Run by the confirm button of a choice.</summary>
    public static Action? m_ClickYes;

    /// <summary>Run once the dialog has shrunk away, after an acknowledgement or a cancelled choice.</summary>
    public static Action? m_ClickOk;

    public static string? m_showMessage;
    public static DialogType m_dialogType = DialogType.No;

    static MsgDialog? newest;

    /// <summary>How often the acknowledged actions have run: each run takes all that were waiting.</summary>
    static int okRuns;

    /// <summary>This dialog's own part of <see cref="m_ClickOk"/>, and how often that had run when it was added.</summary>
    Action? ownOk;
    int okRunsBefore;

    public static bool IsOpen => newest.Exists();

    /// <summary>
    /// Opens a message to be acknowledged. Its action joins those of acknowledgements still open, so that
    /// none is lost when two are shown at once.
    /// </summary>
    /// <param name="parent">A screen that the dialog is to go with when that is destroyed.</param>
    public static MsgDialog Tell(string message, Action? onOk = null, INode? parent = null)
    {
        (m_showMessage, m_dialogType) = (message, DialogType.Check);
        m_ClickOk += onOk;
        return new MsgDialog { ownOk = onOk, okRunsBefore = okRuns }.With(dialog => dialog.Object.SetParent(parent));
    }

    /// <summary>Opens a question with a confirm and a cancel button. An acknowledgement beneath it keeps its action.</summary>
    public static MsgDialog Ask(string question, Action onYes)
    {
        (m_showMessage, m_dialogType, m_ClickYes) = (question, DialogType.Choose, onYes);
        return new MsgDialog().With(dialog => dialog.exchangeBtnPos());
    }

    public void exchangeBtnPos() =>
        (m_btnOk.Object.Position, m_btnCancle.Object.Position) = (m_btnCancle.Object.Position, m_btnOk.Object.Position);

    public void keyYes()
    {
        RunOnce(ref m_ClickYes);
        this.Destroy();
    }

    public void keyOk()
    {
        Object.BeginToLeave(holdsTaps: m_ClickOk != null);
        m_bg.KillTweens();
        m_bg.ScaleTo(0, ScaleTime).Then(() =>
        {
            okRuns++;
            RunOnce(ref m_ClickOk);
            this.Destroy();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        switch (m_dialogType)
        {
            case DialogType.No when m_showMessage == null:
                this.Destroy();
                return;
            case DialogType.Check:
                m_btnOk.Object.X = 0;
                m_btnOk.Clicked += keyOk;
                m_btnCancle.Hide();
                break;
            case DialogType.Choose:
                m_btnOk.Clicked += keyYes;
                m_btnCancle.Clicked += keyOk;
                break;
        }
        m_bg.GrowFrom(0, 0, ScaleTime);
        m_Text.Text = m_showMessage ?? "";
    }

    /// <summary>A dialog that goes with its screen unanswered takes its action back, lest a later one run it.</summary>
    protected override void OnDestroy()
    {
        if (okRuns == okRunsBefore)
            m_ClickOk -= ownOk;
    }

    /// <summary>Cleared before it runs: an action may open the next dialog and store that one's action here.</summary>
    static void RunOnce(ref Action? stored)
    {
        (Action? action, stored) = (stored, null);
        action?.Invoke();
    }
}
