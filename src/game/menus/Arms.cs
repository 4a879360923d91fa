namespace tvlUI;

static class Arms
{
    /// <summary>The five arms as every screen shows them, in the order of <see cref="UnitClass"/>.</summary>
    public static (string Icon, string Name)[] All =>
    [
        ("texture/icon/infantry", T("Infantry", "步兵")),
        ("texture/icon/armour", T("Armour", "装甲")),
        ("texture/icon/artillery", T("Artillery", "炮兵")),
        ("texture/icon/air", T("Aircraft", "空军")),
        ("texture/icon/navy", T("Navy", "海军")),
    ];
}
