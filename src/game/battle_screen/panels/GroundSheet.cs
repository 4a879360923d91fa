/*
 * Shows six figures in two rows of three, terrain effects above and income below, and Describe
 * rewrites them all for one piece of ground.
 */
namespace tvl.UI;

/// <summary>What terrain or a building means to the unit on it and to its owner.</summary>
public sealed class GroundSheet : FigureGrid
{
    readonly Label attack, defence, moveCost, gold, oil, steel;

    public GroundSheet(INode parent, float width, float height) : base(parent, "ground", new(width, height), rows: 2)
    {
        // Cells fill in the order of these calls, so moving a call moves its figure, and a seventh
        // would fall below the two rows.
        attack = Add("attack", T("Attack bonus", "攻击加成"));
        defence = Add("defence", T("Defence bonus", "防御加成"));
        moveCost = Add("move", T("Move cost", "移动消耗"));
        gold = Add("gold", T("Gold a turn", "每回合金钱"));
        oil = Add("oil", T("Oil a turn", "每回合燃料"));
        steel = Add("steel", T("Steel a turn", "每回合钢材"));
    }

    public void Describe(piecesData ground)
    {
        (attack.Text, defence.Text) = ($"{ground.TerrainAttackBonus}%", $"{ground.TerrainDefenceBonus}%");
        moveCost.Text = $"{ground.mCostMove}";
        gold.Text = Income(ground, materials.materials_qian);
        oil.Text = Income(ground, materials.materials_oil);
        steel.Text = Income(ground, materials.materials_steel);
    }

    /// <summary>
    /// A yield of 50 reads as +50, while zero or less reads as a dash.
    /// </summary>
    static string Income(piecesData ground, materials material) => ground.YieldOf(material) is > 0 and var amount ? $"+{amount}" : "-";
}
