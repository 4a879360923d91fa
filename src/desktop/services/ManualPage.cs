/*
 * Holds the manual's tips and picks one by a running number. FieldManualAdverts supplies the
 * number; ManualCard shows the whole page, while the banner uses only the advice. The texts and
 * the scene of a tip stand together in one list, so a tip is added or changed in one place.
 */
using static tvl.UI.Texts;

namespace Vantorq.Desktop;

/// <summary>One tip of the field manual.</summary>
/// <param name="Scene">Pictures below "texture/", on a patch of tiles counted from its middle; odd rows lie half a tile aside.</param>
sealed record ManualPage(string Heading, string Advice, params (string Picture, float Column, int Row)[] Scene)
{
    /// <summary>After the last page comes the first again.</summary>
    public static ManualPage At(int number)
    {
        // The list is built anew on each call, so T chooses the texts each time and not once for
        // the whole run.
        ManualPage[] pages = Pages();
        // With seven pages, number 45 gives index 3, "Use the ground", and so does 52. A negative
        // number would give a negative index and throw; the advert counter starts at the day of
        // the year and counts up.
        return pages[number % pages.Length];
    }

    /// <summary>
    /// The order here is the order in which players meet the tips. To sit on a tile, a figure in
    /// row 0 needs a whole column from -2 to 2, and one in row 1 or -1 a half column from -1.5 to
    /// 1.5. The picture's path matters too: ManualCard draws "pieces/" twice as wide as icons, and
    /// mirrors "axis_" pieces right of the middle. Within a row, later entries are drawn over
    /// earlier ones.
    /// </summary>
    static ManualPage[] Pages() =>
    [
        new(T("Close the ring", "合围"),
            T("A unit with enemies on several sides loses morale and fights worse for it. Bring up your flanks before the main attack.",
                "被多面包围的单位士气会下降，战斗力也随之减弱。发起总攻之前，先让两翼就位。"),
            ("pieces/axis_rifles", 0, 0), ("pieces/allied_medium_tank", -1, 0), ("pieces/allied_rifles", -0.5f, 1),
            ("pieces/allied_armoured_car", -0.5f, -1), ("pieces/allied_assault", 0.5f, 1)),
        new(T("Guns first", "炮火先行"),
            T("An enemy strikes back only if it can reach you. Shell it from a distance, then send in the tanks to finish the work.",
                "敌人只有够得着你才能还击。先从远处炮击，再派坦克上前收尾。"),
            ("pieces/allied_field_gun", -1, 0), ("icon/target", 0, 0), ("pieces/axis_heavy_tank", 1, 0),
            ("pieces/allied_medium_tank", -0.5f, -1), ("pieces/forest", 0.5f, 1)),
        new(T("Watch the fuel", "留意燃料"),
            T("Aircraft burn fuel every turn, even when they hold still, and crash when it runs out. Supply them in good time.",
                "飞机即使原地不动，每回合也会消耗燃料，油尽即坠毁。务必及时补给。"),
            ("pieces/allied_fighter", -1, 0), ("icon/oil", 0, 0), ("pieces/town", 1, 0), ("pieces/allied_bomber", -0.5f, 1),
            ("pieces/oil_well", 0.5f, -1)),
        new(T("Use the ground", "利用地形"),
            T("Terrain changes how hard a unit strikes and how far it moves. Select a tile to read its figures before you choose your ground.",
                "地形会影响单位的攻击和移动。先选中地块查看数值，再决定在哪里布阵。"),
            ("pieces/mountain", -0.5f, 1), ("pieces/allied_antitank", -1, 0), ("icon/attack", 0, 0), ("pieces/forest", -0.5f, -1),
            ("pieces/axis_light_tank", 1, 0)),
        new(T("Pay for the war", "以战养战"),
            T("Towns, oil wells and iron mines pay their holder every turn. Take them early: each one is income that the enemy has lost.",
                "城镇、油田和铁矿每回合都会为占领者带来收入。尽早夺取，你多一份，敌人就少一份。"),
            ("pieces/allied_motorcycles", -1, 0), ("pieces/town", 0, 0), ("pieces/oil_well", 0.5f, 1), ("pieces/iron_mine", 0.5f, -1),
            ("icon/gold", 1, 0)),
        new(T("Scout ahead", "侦察先行"),
            T("A column that marches into the fog may run into an ambush. Send a fast unit with good vision ahead of the heavy ones.",
                "在迷雾中行军可能遭到伏击。让速度快、视野广的单位走在重装部队前面。"),
            ("pieces/allied_heavy_tank", -1, 0), ("pieces/allied_armoured_car", 0, 0), ("icon/vision", 0.5f, 1),
            ("pieces/axis_antitank", 1, 0), ("pieces/forest", 0.5f, -1)),
        new(T("Rest and refit", "休整补给"),
            T("A unit that begins the turn in your own town or village takes on fuel and ammunition, paid for in gold and oil. Keep a little of both in hand.",
                "回合开始时，驻在己方城镇或村庄的单位会补充燃料和弹药，费用以金钱和燃料支付。记得留一些备用。"),
            ("pieces/allied_medium_tank", -1, 0), ("pieces/village", 0, 0), ("icon/ammo", 0.5f, 1), ("icon/oil", 0.5f, -1),
            ("pieces/supply_convoy", -0.5f, -1)),
    ];
}
