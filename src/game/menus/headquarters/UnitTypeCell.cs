/*
 * Shows one unit type in the grid with a picture, a name and one of three buttons. The constructor
 * builds all three in the same spot and wires them to the callbacks it is given; ShowFor then
 * decides which is visible for a troop. It must be called once after construction, before which
 * all three overlap, and again whenever the troop's types or the unlocks change.
 */
namespace tvlUI;

/// <summary>A unit type as it stands with one troop: in use, usable, for sale or locked.</summary>
sealed class UnitTypeCell : Component
{
    const float ButtonWidth = 206, ButtonHeight = 38;

    readonly piecesData type;
    readonly Button use, buy, unlock;
    readonly Image highlight;

    /// <summary>
    /// The callbacks receive this cell's type, so the owner can serve all its cells with the same
    /// three methods.
    /// </summary>
    public UnitTypeCell(INode grid, piecesData type, Action<piecesData> onUse, Action<piecesData> onBuy, Action<piecesData> onUnlock)
        : base(grid.Picture($"type_{type.mIdx}", Theme.Cell).Object)
    {
        this.type = type;
        highlight = this.Highlight();
        Image stand = this.Picture("stand", Theme.Paper).Sized(ButtonWidth, 106).Pin(Anchors.Top, 0, -8);
        stand.Picture("icon", type.mIcon).Sized(116, 87).At(0, 9);
        stand.Text(type.mName, 17).Sized(190, 22).Inked().Pin(Anchors.Bottom, 0, 4);

        use = this.Button($"use_{type.mIdx}", "", () => onUse(type), ButtonWidth, ButtonHeight);
        // The price is set inside With because the field holds a plain Button, through which
        // ShowPrice is out of reach afterwards.
        buy = new PriceButton(this, $"buy_{type.mIdx}", T("Train", "训练"), PriceButton.Medals, () => onBuy(type), ButtonWidth)
            .With(button => button.ShowPrice(type.ConscriptionPrice));
        unlock = this.CaptionedIconButton(
            $"unlock_{type.mIdx}", "texture/icon/lock", T("Unlock", "解锁"), () => onUnlock(type), ButtonWidth, ButtonHeight);
        foreach (Button button in (Button[])[use, buy, unlock])
            button.Sized(ButtonWidth, ButtonHeight).Pin(Anchors.Bottom, 0, 7);
    }

    /// <summary>
    /// Exactly one button shows: use if the troop has the type, otherwise buy if the type is
    /// unlocked, otherwise unlock.
    /// </summary>
    public void ShowFor(troopData troop, string inUseCaption)
    {
        // Being fielded counts as in use only if the type is also among the usable ones, so the
        // highlight never appears beside a buy or unlock button.
        bool isUsable = troop.m_useablePiecesIdx.Contains(type.mIdx), isInUse = isUsable && troop.PiecesIdx == type.mIdx;
        highlight.Show(isInUse);
        use.Show(isUsable);
        // The use button stays visible for the type in use but can't be pressed; it then serves as
        // a label with the caller's caption.
        use.Interactable = !isInUse;
        use.Caption.Text = isInUse ? inUseCaption : T("Use", "使用");
        buy.Show(!isUsable && type.IsTroopUnlock);
        unlock.Show(!isUsable && !type.IsTroopUnlock);
    }
}
