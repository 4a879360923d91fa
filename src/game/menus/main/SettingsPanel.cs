/*
 * Shows the settings in a window over the main menu. It is built once, hidden, with the menu;
 * keySet opens it and disPot hides it again, so the same instance serves each visit. A language
 * button stores its choice at once and ShowLanguage then brings the buttons and the restart note
 * into line.
 */
namespace tvlUI;

/// <summary>The main menu's settings: volumes, map grid and language.</summary>
sealed class SettingsPanel : Component
{
    readonly SlidingPanel panel;
    readonly Button english, chinese;
    readonly Label restartNote;

    /// <summary>
    /// The component is the shade itself, so showing or hiding it takes the window along.
    /// </summary>
    public SettingsPanel(INode canvas) : base(canvas.Shade().Hidden().Object)
    {
        SceneObject bg = this.Window("bg", T("Settings", "设置"), 470, 384, disPot);
        panel = new SlidingPanel(this, bg, Slide.Panel);
        new SettingsRows(bg).At(0, 54);

        SceneObject row = SettingsRows.Row(bg, "language", T("Language", "语言")).At(0, -50);
        english = row.Button("btn_english", "English", () => Choose(Language.English), 102, 40).Pin(Anchors.Right, -108);
        chinese = row.Button("btn_chinese", "中文", () => Choose(Language.Chinese), 102, 40).Pin(Anchors.Right);
        restartNote = bg.Paragraph("", 420, 24, 16).Aligned(Anchors.Centre).Tinted(Theme.Brass).At(0, -94);
        bg.MainButton("btnOk", T("OK", "确定"), disPot, 160, 46).At(0, -146);
        // Runs last because it sets both buttons and the note, and so marks the stored language
        // before the first opening.
        ShowLanguage();
    }

    public void keySet()
    {
        AudioManager.Click();
        panel.Open();
    }

    /// <summary>
    /// Used by the OK button as well as by closing the window. A language is already stored when it
    /// is picked, so closing does not undo it.
    /// </summary>
    void disPot()
    {
        AudioManager.Click();
        this.Hide();
    }

    void Choose(string language)
    {
        AudioManager.Click();
        Language.Choose(language);
        ShowLanguage();
    }

    /// <summary>The note is in the language chosen, which is the one that the player can read.</summary>
    void ShowLanguage()
    {
        bool wantsChinese = Language.Chosen == Language.Chinese;
        english.SetChosen(!wantsChinese);
        chinese.SetChosen(wantsChinese);
        restartNote.Text = wantsChinese ? "语言将在下次启动游戏时生效。" : "The language takes effect at the next start.";
        // The note shows only while the choice differs from the running language: in an English
        // game, picking Chinese brings it up and picking English again hides it.
        restartNote.Show(wantsChinese != Language.IsChinese);
    }
}
