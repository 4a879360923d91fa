partial class backupView
{
    /// <summary>The middle of the text column, and how far from it each of two buttons stands.</summary>
    const float Column = 72, PairOffset = 120;

    public readonly Button m_btnbackup, m_btnlogin, m_btndownload;
    readonly SceneObject m_root;
    /// <summary>
    /// Empty until updateBtnActive first runs in OnStart; from then on its text follows the state
    /// of the buttons.
    /// </summary>
    readonly Label advice;

    public backupView() : base("backupView")
    {
        Canvas.Shade();
        m_root = Canvas.Window("root", T("Backup", "存档备份"), 660, 340, keyExit);
        m_root.Showpiece("texture/icon/backup", 140).At(-238, 8);
        m_root.Paragraph(Destination, 450, 110, 18).Aligned(Anchors.Left).At(Column, 54);
        Image note = m_root.Well(450, 60).At(Column, -42);
        note.Icon("texture/icon/info", 28).Pin(Anchors.Left, 14, 0);
        advice = note.Paragraph("", 386, 48).Tinted(Theme.Brass).Aligned(Anchors.Left).Pin(Anchors.Right, -12, 0);
        // All three buttons start on the same spot, and updateBtnActive decides which are seen.
        // Log in never meets the other two, since those need a login. When both of those show,
        // they move to 72 - 120 = -48 and 72 + 120 = 192, which leaves 240 - 210 = 30 between
        // their edges.
        m_btnlogin = m_root.MainButton("btnlogin", T("Log in", "登录"), keyLogin, 210).At(Column, -118);
        m_btnbackup = m_root.MainButton("btnbackup", T("Back up", "备份"), keyBackUp, 210).At(Column, -118);
        m_btndownload = m_root.Button("btndownload", T("Restore", "恢复"), keyDownload, 210, 50).At(Column, -118);
    }

    /// <summary>
    /// Chosen once, while the window is built, by whether BackupStore keeps its copies locally; a
    /// later login does not change it.
    /// </summary>
    static string Destination => BackupStore.IsLocal
        ? T(
            "This version has no server, so the backup is kept on this computer, in the folder \"backup\" beside your saved game. "
                + "Copy that folder to take your campaigns to another computer.",
            "此版本没有服务器，备份保存在本机存档旁的“backup”文件夹中。把该文件夹复制到另一台电脑，即可在那里继续你的战役。")
        : T(
            "The game's server keeps one copy of your campaigns, troops and generals under your profile. "
                + "To restore it on another computer, copy \"profile.txt\" from beside your saved game.",
            "游戏服务器会在你的档案下保存一份战役、部队和将领的备份。要在另一台电脑上恢复，请先复制存档旁的“profile.txt”。");
}
