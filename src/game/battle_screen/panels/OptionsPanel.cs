namespace tvl.UI;

public sealed class OptionsPanel : BattlePanel
{
    public readonly Slider Slider_sound, Slider_music;
    public readonly Button btn_grid;

    public OptionsPanel(INode canvas, BattleView hud) : base(canvas, "optPanel", root => root.Window("bg", T("Options", "设置"), 460, 268, hud.disPot))
    {
        Slider_sound = Row(0, "sound", T("Sound", "音效")).Slider("Slider_sound", 210, hud.soundVolume).At(78, 0);
        Slider_music = Row(1, "music", T("Music", "音乐")).Slider("Slider_music", 210, hud.musicVolume).At(78, 0);
        btn_grid = Row(2, "grid", T("Map grid", "地图网格")).Picture("btn_grid").Sized(80, 36).At(150, 0).Clickable(hud.showMapGrid);
    }

    public void ShowGrid(bool on) => btn_grid.Image.SetPicture(on ? "texture/UI/battle/pause_on" : "texture/UI/battle/pause_off");

    Image Row(int row, string icon, string name)
    {
        Image well = Bg.Well(416, 54).At(0, 40 - row * 62);
        well.Icon($"texture/icon/{icon}", 30).Pin(Anchors.Left, 14);
        well.Text(name, 19).Sized(110, 26).Aligned(Anchors.Left).Pin(Anchors.Left, 54);
        return well;
    }
}
