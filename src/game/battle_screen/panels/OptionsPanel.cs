/*
 * Puts the settings rows in a window and passes their grid switch on to the battle view's map
 * grid.
 */
namespace tvl.UI;

public sealed class OptionsPanel : BattlePanel
{
    public readonly SettingsRows Rows;

    public OptionsPanel(INode canvas, BattleView hud)
        : base(canvas, "optPanel", root => root.Window("bg", T("Options", "设置"), 470, 236, hud.disPot))
    {
        Rows = new SettingsRows(Bg).At(0, -20);
        Rows.GridSwitched += BattleView.showMapGrid;
    }
}
