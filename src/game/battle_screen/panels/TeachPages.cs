/*
 * Holds the teaching pages as data and draws their scenes. Each call of All builds the pages
 * afresh, and the small helpers at the end turn short names into props, reading the player's camp
 * at that moment. Illustrate then places a page's props under one scaled object. Pages already
 * built do not follow a later change of camp.
 */
namespace tvl.UI;

/// <summary>One picture of a teaching page's little scene.</summary>
/// <param name="Tile">Its place in a row of tiles, 0 being the middle.</param>
public readonly record struct Prop(string Picture, float Tile, float Size, float Y = 0, bool FacesLeft = false);

/// <summary>
/// Icon is a bare name that the drawer looks up under texture/icon. Props are added to the scene in
/// the order of the array, which is why the scenes list their ground first and units and badges
/// after it.
/// </summary>
public sealed record TeachPage(string Icon, string Title, string Text, Prop[] Scene);

/// <summary>The field manual. Its scenes are set from the game's own pictures, with the player's camp as the friendly side.</summary>
public static class TeachPages
{
    /// <summary>
    /// These are the number endings of the terrain pictures, so Forest draws battle_map_1; they are
    /// not a running count.
    /// </summary>
    const int Forest = 1, Town = 3, Road = 4, Open = 6, Village = 7;

    /// <summary>The pieces open the pages on repair, supply and loading by their numbers, so the order is fixed.</summary>
    public static TeachPage[] All() =>
    [
        new("move", T("Moving and attacking", "移动与攻击"),
            T("Select a unit, then a lit tile to move or a red one to attack. Standby confirms a move; Undo takes it back. "
                + "Guns cannot fire after moving.",
                "选中部队后，点击亮色格移动，点击红色格攻击。“待命”确认移动，“撤销”收回移动。火炮移动后不能开火。"),
            [Ground(Open, -1), Ground(Road, 0), Ground(Open, 1), Marker("moveflag", 0), Marker("attackflag", 1),
                Ours("light_tank", -1), Badge("icon/move", 0, 0), Theirs("rifles", 1)]),
        new("target", T("Capturing", "占领"),
            T("Only infantry and cavalry capture. Move onto a town, village, well or mine and stand by: it pays you from the next turn on.",
                "只有步兵和骑兵能够占领。进入城镇、村庄、油田或铁矿后待命，从下一回合起即可获得那里的资源。"),
            [Ground(Open, -1), Ground(Road, 0), Ground(Town, 1), Ours("rifles", -1), Badge("icon/move", 0, 0),
                Badge("icon/standby", 1.2f)]),
        new("repair", T("Repair", "维修"),
            T("A battered unit hits less hard. Pull it back into one of your towns or villages, where it regains strength every turn.",
                "受损的部队战斗力会下降。把它撤回己方的城镇或村庄，每回合都能恢复兵力。"),
            [Ground(Open, -1), Ground(Road, 0), Ground(Town, 1), Ours("medium_tank", -1), Badge("icon/warning", -1.2f),
                Badge("icon/move", 0, 0), Badge("icon/repair", 1.2f)]),
        new("supply", T("Supply", "补给"),
            T("Moving burns fuel and firing spends ammunition. Units refill in your towns and villages as the turn begins, "
                + "or from a half-track or supply convoy next to them. You pay in oil and gold.",
                "移动消耗燃料，开火消耗弹药。部队在回合开始时于己方城镇或村庄补给，也可由相邻的半履带车或补给车队补给，需花费燃料和金钱。"),
            [Ground(Road, -1), Ground(Open, 0), Ground(Village, 1), Marker("buji_flag", 0), Ours("carrier", -1), Ours("light_tank", 0),
                Badge("icon/oil", -0.2f), Badge("icon/ammo", 0.2f)]),
        new("load", T("Transport", "装载"),
            T("Half-tracks take on infantry and field guns; transport ships take any land unit. Choose Load, then a neighbour. "
                + "A unit that is set down acts next turn.",
                "半履带车可装载步兵和野战炮，运输舰可装载所有陆军。选择“装载”后点击相邻部队。卸下的部队下回合才能行动。"),
            [Ground(Open, -1), Ground(Road, 0), Ground(Open, 1), Marker("load_flag", -1), Marker("debus_flag", 1), Ours("rifles", -1),
                Ours("carrier", 0)]),
        new("vision", T("Fog and terrain", "迷雾与地形"),
            T("An enemy hidden in the fog ambushes whoever stops beside it, so scout ahead. Units hit harder from woods, mountains "
                + "and towns, and more weakly from a river.",
                "藏在迷雾中的敌军会伏击停在它旁边的部队，请先侦察。森林、山地和城镇能提高攻击力，河流则相反。"),
            [Ground(Open, -1), Ground(Road, 0), Ground(Forest, 1), Ours("armoured_car", -1), Badge("icon/vision", 0, 0),
                Theirs("antitank", 1), Badge("icon/warning", 1.25f)]),
    ];

    /// <summary>The page's scene, three tiles wide at a scale of 1.</summary>
    public static SceneObject Illustrate(this INode parent, TeachPage page, float scale)
    {
        // Ground pictures are 104 in size, so neighbours overlap by 14. A prop may stand between
        // tiles: 1.2 puts it at 108.
        const float TileWidth = 90;
        SceneObject scene = parent.Child("Image");
        // Only the parent is scaled, so spacing and picture sizes shrink together: at 0.72 a prop
        // at 90 appears 64.8 from the middle.
        scene.Scale = new Vector2(scale);
        foreach (Prop prop in page.Scene)
            scene.Icon($"texture/{prop.Picture}", prop.Size).At(prop.Tile * TileWidth, prop.Y)
                .Object.Scale = BoardTemplates.Facing(prop.FacesLeft);
        // Handed back so that the caller can place the whole scene with a single At.
        return scene;
    }

    /// <summary>
    /// The number picks the picture, so it must be one that exists as battle_map; the constants
    /// above cover those in use.
    /// </summary>
    static Prop Ground(int terrain, int tile) => new($"UI/battle/battle_map_{terrain}", tile, 104);

    static Prop Marker(string name, int tile) => new($"board/{name}", tile, 100);

    /// <summary>
    /// Unlike the other helpers this takes the path with its folder, as in icon/move. Badges float
    /// 28 above the middle of the tile unless told otherwise; the move arrows pass 0 to lie on it.
    /// </summary>
    static Prop Badge(string picture, float tile, float y = 28) => new(picture, tile, 34, y);

    /// <summary>
    /// Theirs hands Pick the same two prefixes in the opposite order, so the two sides of a scene
    /// get different ones. A picture of the unit is needed under both prefixes, as the player may
    /// be on either side.
    /// </summary>
    static Prop Ours(string unit, int tile) => new($"pieces/{Global.m_curSelectedCamp.Pick("axis", "allied")}_{unit}", tile, 86);

    /// <summary>
    /// The last argument turns the picture to the left, towards the player's units.
    /// </summary>
    static Prop Theirs(string unit, int tile) => new($"pieces/{Global.m_curSelectedCamp.Pick("allied", "axis")}_{unit}", tile, 86, 0, true);
}
