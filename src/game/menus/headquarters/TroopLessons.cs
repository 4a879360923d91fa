/*
 * Builds two strips of three captioned pictures that teach the troop rules, along with the
 * sentences that go with them. Levels and Supply each create a panel in the parent they are given
 * and fill it through Scene, which lays out one picture by its place from 0 to 2; Supply also
 * hangs strength bars on two of its scenes. No state is kept here: the example tank is looked up
 * while a strip is built, so it matches the camp selected at that moment.
 */
namespace tvlUI;

/// <summary>The two illustrations that explain troops, for the first visit and for the help.</summary>
static class TroopLessons
{
    const float Width = 560, Height = 150;

    public static string LevelsText =>
        T("Your troops gain special strengths when they reach certain ranks.", "你的部队达到一定军衔时，会获得特有的强化。");

    public static string SupplyText =>
        T("Your troops keep the damage they take in battle, so afterwards you need to repair them.", "你的部队在战斗中受到的损伤不会随战斗结束而恢复，战后需要为它们维修。");

    static string ExampleUnit => Global.m_curSelectedCamp.Pick("texture/pieces/axis_medium_tank", "texture/pieces/allied_medium_tank");

    /// <summary>A troop gaining ranks.</summary>
    public static SceneObject Levels(INode parent)
    {
        SceneObject panel = parent.Panel("teachImage", Width, Height);
        // Index pairs each rank with its position, so rank 1 takes place 0, rank 3 the middle and
        // the highest rank place 2.
        foreach ((int place, int rank) in ((int[])[1, 3, Global.MaxTroopRank]).Index())
        {
            Image scene = Scene(panel, place, T($"Rank {rank}", $"{rank}级军衔"), ExampleUnit);
            scene.Picture("junjie", $"texture/battle/battle_level_{rank}").Sized(34, 34).Pin(Anchors.TopRight, -6, -6);
        }
        return panel;
    }

    /// <summary>A troop brought back to strength.</summary>
    public static SceneObject Supply(INode parent)
    {
        SceneObject panel = parent.Panel("teachImage2", Width, Height);
        Strength(Scene(panel, 0, T("After the battle", "战斗之后"), ExampleUnit), 0.3f, Theme.Bad);
        Scene(panel, 1, T("Repair", "维修"), "texture/UI/troop/troop_money");
        Strength(Scene(panel, 2, T("Full strength", "恢复满员"), ExampleUnit), 1, Theme.Good);
        return panel;
    }

    /// <summary>
    /// Centres lie 188 apart around the middle one: places 0, 1 and 2 give x = -188, 0 and 188.
    /// With scenes 150 wide the strip spans 526, inside the panel's 560.
    /// </summary>
    static Image Scene(INode panel, int place, string caption, string picture)
    {
        Image scene = panel.Picture("scene", Theme.Paper).Sized(150, 122).Pin(Anchors.Top, (place - 1) * 188, -14);
        scene.Picture("picture", picture).Sized(116, 84).At(0, 8);
        scene.Text(caption, 17).Sized(134, 22).Inked().Pin(Anchors.Bottom, 0, 6);
        // The arrow belongs to the scene on its right; -94 is half of 188, the middle of the gap
        // before it. The first scene has nothing before it and gets none.
        if (place > 0)
            scene.Icon("texture/icon/up", 28).At(-94, 0).Object.Rotation = -90;
        return scene;
    }

    /// <summary>
    /// The share is a fraction from 0 to 1, so 0.3 fills just under a third of the bar.
    /// </summary>
    static void Strength(INode scene, float share, Color color)
    {
        scene.Gauge(110, out Image bar, 12).Pin(Anchors.Top, 0, -10);
        (bar.Fill, bar.Color) = (share, color);
    }
}
