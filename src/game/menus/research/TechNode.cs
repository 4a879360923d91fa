/*
 * Draws one technology as a card that can be tapped. The constructor builds the parts for all four
 * states together, and Refresh picks those that fit tech.State. A new node therefore needs a
 * Refresh before it looks right; UI_TechView gives it one after laying out a page and again after
 * each save.
 */
namespace tvlUI;

/// <summary>One technology of the tree.</summary>
sealed class TechNode : Button
{
    /// <summary>The middle of the room beside the icon, where the price or the progress is shown.</summary>
    const float StatusX = 42, IconY = -14;

    static readonly Color LockedShade = new(0.25f, 0.25f, 0.25f);

    readonly TechData tech;
    readonly Image icon, padlock;
    readonly Label name;
    readonly SceneObject price, flag;
    readonly Countdown countdown;

    public TechNode(INode parent, TechData tech, Action onTap)
        : base(parent.Picture($"tech_{tech.m_id}", Theme.Plate).Sized(188, 124), onTap)
    {
        this.tech = tech;
        name = this.Text(tech.m_name, 19).Sized(168, 26).Pin(Anchors.Top, 0, -8);
        icon = this.Icon(tech.m_icon, 76).At(-45, IconY);
        padlock = this.Icon("texture/icon/lock", 30).At(-21, IconY - 24);

        price = this.Child("price").At(StatusX, IconY);
        // With a medal price the money moves up to 15 and the medals go to -15; without one the
        // money stays level with the icon.
        AddCost(PriceButton.Money, tech.m_costCash).At(0, tech.m_costMedal > 0 ? 15 : 0);
        if (tech.m_costMedal > 0)
            AddCost(PriceButton.Medals, tech.m_costMedal).At(0, -15);

        flag = this.Child("flag").At(StatusX, IconY);
        flag.Icon("texture/icon/check", 34).At(0, 12);
        flag.Text(T("Researched", "已研究"), 15).Sized(84, 20).Tinted(Theme.Good).At(0, -19);
        countdown = new Countdown(this, 86, 24).At(StatusX, IconY);
    }

    /// <summary>None for a technology that no other needs.</summary>
    public TechBranch? Branch { get; init; }

    /// <summary>
    /// Price, flag and countdown share one spot, so exactly one may show: the price while locked or
    /// available, the countdown while running, the flag once researched.
    /// </summary>
    public void Refresh()
    {
        TechState state = tech.State;
        bool isLocked = state == TechState.Locked, isResearched = state == TechState.Researched;
        icon.Color = isLocked ? LockedShade : Color.White;
        Face.Color = isLocked ? Color.Grey : Color.White;
        name.Color = isLocked ? Theme.Secondary : Theme.Text;
        padlock.Show(isLocked);
        flag.Show(isResearched);
        price.Show(isLocked || state == TechState.Available);
        price.Opacity = isLocked ? 0.5f : 1;
        countdown.Follow(tech);
        // The branch is null on a card without followers. The others light up at the moment their
        // followers lose this obstacle.
        Branch?.setActiveLine(isResearched);
    }

    SceneObject AddCost(string currency, int amount)
    {
        SceneObject counter = price.Counter(currency, 80, out Label cost, height: 24);
        cost.Text = amount.ToString();
        return counter;
    }
}
