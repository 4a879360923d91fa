namespace tvlUI;

/// <summary>A mission on the campaign map: a pin with its stars above it and its number and name below.</summary>
sealed class MissionPin : Component
{
    const float TipHeight = -18, LongestName = 116, RimMargin = 3;

    readonly Image marker, plate, reward, rewardBg;
    readonly Image[] stars;

    public MissionPin(INode page, string objectName, Vector2 tip, string number, string name, Action onTap)
        : base(page.Group(objectName, 0, 100).At(tip.X, tip.Y - TipHeight))
    {
        // Only the pin and its plate take taps, so that a near neighbour is never covered by empty space.
        new Block(Object).Tinted(Color.Clear).Clickable(onTap).Face.TakesTaps = false;
        marker = this.Picture("pin").Sized(45, 52).At(0, TipHeight + 24).With(it => it.TakesTaps = true);
        stars = [Star(-18, 36), Star(0, 41), Star(18, 36)];

        plate = this.Picture("plate", Theme.Well).At(0, TipHeight - 13).With(it => it.TakesTaps = true);
        Label numeral = plate.Title(number, 13).Tinted(Theme.Brass), title = plate.Text(name, 14);
        float numeralWidth = numeral.TextSize.X + 1, titleWidth = Math.Min(title.TextSize.X + 1, LongestName);
        numeral.Sized(numeralWidth, 20).Pin(Anchors.Left, 7);
        title.Sized(titleWidth, 20).Pin(Anchors.Right, -7);
        plate.Sized(numeralWidth + titleWidth + 19, 22);
        Object.SetWidth(plate.Object.Size.X + 12);

        rewardBg = this.Picture("Image_rewardbg", Theme.Paper).Sized(72, 54).At(0, 62).With(it => it.TakesTaps = true).Hidden();
        reward = rewardBg.Picture("Image_reward").Filling(4);
    }

    /// <summary>The point of the canvas at which the pin sticks in the map.</summary>
    public Vector2 Tip => Object.Point + new Vector2(0, TipHeight);

    /// <summary>The point of the canvas at which a line from the pin's head is clear of the pin, its stars and its plate.</summary>
    public Vector2 Rim(Vector2 direction)
    {
        Image[] parts = [marker, plate, .. stars];
        float reach = Object.Size.Length() / 2;
        while (!parts.Any(part => part.Object.Bounds.Contains(Object.Point + direction * reach)))
            reach--;
        return Object.Point + direction * (reach + RimMargin);
    }

    /// <summary>An arrow from the north would end behind the reward, which then stands beside the pin, on the far side.</summary>
    public void KeepRewardClearOf(Vector2 arrowHeading)
    {
        if (arrowHeading.Y < -0.5f)
            rewardBg.At(arrowHeading.X < 0 ? -62 : 62, 12);
    }

    public void ShowLock(Camp camp, bool locked) =>
        marker.SetPicture("texture/UI/mission/" + (locked ? "bg_5_2" : "bg_5_1") + camp.Pick("g", ""));

    public void ShowStars(int earned)
    {
        foreach ((int index, Image star) in stars.Index())
            star.SetPicture(index < earned ? "texture/UI/mission/bg_4" : "texture/UI/mission/bg_4_1");
    }

    /// <summary>A mission not yet won shows what it will bring, in place of its stars.</summary>
    public void ShowAsFrontier(string? reward)
    {
        Array.ForEach(stars, star => star.Hide());
        rewardBg.Show(reward != null);
        this.reward.SetPicture(reward);
    }

    Image Star(float x, float y) => this.Picture("star").Sized(20, 20).At(x, y);
}
