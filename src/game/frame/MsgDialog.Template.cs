/*
 * Builds the message window with both buttons still lacking click handlers, which OnStart attaches
 * according to m_dialogType, and records the new dialog in newest, which IsOpen reads.
 */
namespace tvl.UI;

partial class MsgDialog
{
    public readonly Label m_Text;
    public readonly Button m_btnOk, m_btnCancle;
    readonly SceneObject m_bg;

    public MsgDialog() : base("ui_MsgDialog")
    {
        newest = this;
        Canvas.Shade();
        m_bg = Canvas.Window("bg", T("Dispatch", "通知"), 480, 270);
        m_Text = m_bg.Paragraph("", 420, 124, 20).Aligned(Anchors.Centre).At(0, 12);
        m_btnOk = m_bg.MainButton("btnOk", T("OK", "确定"), null, 150, 46).At(-90, -92);
        m_btnCancle = m_bg.Button("btnCancle", T("Cancel", "取消"), null).At(90, -92);
    }
}
