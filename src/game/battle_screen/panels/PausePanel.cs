/*
 * Shows the current level's picture, name and description beside a column of buttons wired to
 * handlers of the battle view. The level is read once, in the constructor, so it has to be set
 * before the panel is built.
 */
namespace tvl.UI;

public sealed class PausePanel : BattlePanel
{
    const float ButtonWidth = 250;

    public readonly Button Resume, Options, Help, Restart, Leave, Quit;

    public PausePanel(INode canvas, BattleView hud)
        : base(canvas, "pausePanel", root => root.Window("bg", T("Paused", "暂停"), 640, 400, hud.DisPausePanel))
    {
        LevelData level = Global.CurrentLevel;
        Image photograph = Bg.Well(320, 170).At(-140, 48);
        // Cover fills the frame and overflows it where the proportions differ, so the parent clips
        // the surplus.
        photograph.Child("crop").Filling(3).With(it => it.Clips = true).Picture("level", level.mIcon).Filling().Fit = ImageFit.Cover;
        Bg.Title(level.mName, 20).Tinted(Theme.Brass).Sized(316, 28).Aligned(Anchors.Left).At(-140, -58);
        Bg.Paragraph(level.mDescrib, 316, 108, 15).Tinted(Theme.Secondary).At(-140, -130);

        Resume = Bg.MainButton("btnresume", T("Resume", "继续战斗"), hud.DisPausePanel, ButtonWidth, 54).At(172, 106);
        Options = Entry(0, "settings", T("Options", "设置"), hud.showOpt);
        Help = Entry(1, "help", T("Field manual", "作战手册"), hud.showHelp);
        Restart = Entry(2, "undo", T("Restart battle", "重新开始"), hud.keyRestartGame);
        Leave = Entry(3, "map", T("Back to campaign", "返回战役地图"), hud.keyExitGame);
        Quit = Entry(4, "back", T("Quit game", "退出游戏"), hud.keyExit);
    }

    /// <summary>
    /// Rows step down by 51 and buttons are 44 high, which leaves gaps of 7: row 0 sits at 46, row
    /// 4 at -158. The icon's name also names the object, so the restart button is btnundo.
    /// </summary>
    Button Entry(int row, string icon, string caption, Action onClick)
    {
        Button button = Bg.Button($"btn{icon}", caption, onClick, ButtonWidth, 44).At(172, 46 - row * 51);
        button.Icon($"texture/icon/{icon}", 26).Pin(Anchors.Left, 14);
        return button;
    }
}
