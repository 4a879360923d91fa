namespace tvl.UI;

/// <summary>The volumes and the map grid, as the main menu and the battle both offer them. A change takes effect at once.</summary>
public sealed class SettingsRows : Component
{
    public const float Width = 400, RowHeight = 52, ControlWidth = 210;
    const string MusicKey = "musicv", SoundKey = "soundv", GridKey = "mpgrid";

    public readonly Slider Slider_music, Slider_sound;
    public readonly Button btn_grid;

    public SettingsRows(INode parent) : base(parent.Group("settings", Width, 3 * RowHeight))
    {
        Slider_music = Row(this, "music", T("Music", "音乐")).At(0, RowHeight).Slider("Slider_music", ControlWidth - 20, musicVolume);
        Slider_sound = Row(this, "sound", T("Sound", "音效")).Slider("Slider_sound", ControlWidth - 20, soundVolume);
        Slider_music.Pin(Anchors.Right, -10);
        Slider_sound.Pin(Anchors.Right, -10);
        btn_grid = Row(this, "grid", T("Map grid", "地图网格")).At(0, -RowHeight)
            .Picture("btn_grid", GridPicture).Pin(Anchors.Right).Clickable(showMapGrid);
    }

    public event Action? GridSwitched;

    static string GridPicture => PlayerData.m_showGrid ? "texture/UI/battle/pause_on" : "texture/UI/battle/pause_off";

    /// <summary>An icon and a caption, with room for a control on the right.</summary>
    public static SceneObject Row(INode parent, string icon, string caption)
    {
        SceneObject row = parent.Group(icon, Width, RowHeight);
        row.Icon("texture/icon/" + icon, 30).Pin(Anchors.Left);
        row.Text(caption, 20).Sized(Width - ControlWidth - 50, 30).Aligned(Anchors.Left).Pin(Anchors.Left, 42);
        return row;
    }

    public static void ApplyStored()
    {
        AudioManager.musicVolumeUpdate(Prefs.GetFloat(MusicKey, 1));
        AudioManager.m_soundVolume = Math.Clamp(Prefs.GetFloat(SoundKey, 1), 0, 1);
        PlayerData.m_showGrid = Prefs.GetInt(GridKey) == 1;
    }

    /// <summary>
    /// Each change is stored as it is made: the menus read the settings from the preferences, and the game may be quit
    /// with the panel still open. A slider moves in a few steps, so a drag writes only a few times.
    /// </summary>
    static void Store()
    {
        Prefs.Set(GridKey, PlayerData.m_showGrid ? 1 : 0);
        Prefs.Set(MusicKey, AudioManager.m_musicVolume);
        Prefs.Set(SoundKey, AudioManager.m_soundVolume);
        Prefs.Save();
    }

    protected override void OnShow()
    {
        Slider_music.Value = AudioManager.m_musicVolume;
        Slider_sound.Value = AudioManager.m_soundVolume;
        btn_grid.Image.SetPicture(GridPicture);
    }

    void soundVolume()
    {
        AudioManager.m_soundVolume = Slider_sound.Value;
        AudioManager.Click();
        Store();
    }

    void musicVolume()
    {
        AudioManager.Click();
        AudioManager.musicVolumeUpdate(Slider_music.Value);
        Store();
    }

    void showMapGrid()
    {
        AudioManager.Click();
        PlayerData.m_showGrid = !PlayerData.m_showGrid;
        btn_grid.Image.SetPicture(GridPicture);
        GridSwitched?.Invoke();
        Store();
    }
}
