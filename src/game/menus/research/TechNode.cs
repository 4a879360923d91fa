namespace tvlUI;

/// <summary>One technology of the tree, and the lines that lead on from it.</summary>
sealed class TechNode : Button
{
    const float LineWidth = 14;
    const string Across = "texture/UI/Institute/skill_bg_37", AcrossLit = "texture/UI/Institute/skill_bg_38";
    const string Down = "texture/UI/Institute/skill_bg_39", DownLit = "texture/UI/Institute/skill_bg_41";

    static readonly Color LockedShade = new(0.25f, 0.25f, 0.25f);

    readonly TechData tech;
    readonly Image icon, flag, padlock;
    readonly Label name, done;
    readonly SceneObject price;
    readonly Countdown countdown;
    readonly List<(Image Image, string Dark, string Lit)> lines = [];

    public TechNode(INode parent, TechData tech, Action onTap) : base(parent.Picture($"tech_{tech.m_id}", Theme.Plate).Sized(176, 180), onTap)
    {
        this.tech = tech;
        icon = this.Icon(tech.m_icon, 96).At(0, 30);
        padlock = this.Icon("texture/icon/lock", 30).Pin(Anchors.TopRight, -8, -8);
        flag = this.Picture("flag", "texture/icon/check").Sized(32, 32).Pin(Anchors.TopRight, -8, -8);
        name = this.Text(tech.m_name, 19).Sized(156, 26).At(0, -34);
        price = this.Counter(PriceButton.Money, 76, out Label cost, height: 24).At(0, -64);
        cost.Text = tech.m_costCash.ToString();
        countdown = new Countdown(this, 148, 24).At(0, -64);
        done = this.Text(T("Researched", "已研究"), 17).Tinted(Theme.Good).At(0, -64);
    }

    /// <summary>Draws the line to a follower: straight on, or down the gap between the columns to a lower row.</summary>
    public void Connect(INode layer, TechNode follower)
    {
        Vector2 origin = Object.LocalPosition.AsVector2(), to = follower.Object.LocalPosition.AsVector2();
        float bend = (origin.X + to.X) / 2;
        Segment(origin, origin with { X = bend }, Across, AcrossLit);
        Segment(to with { X = bend }, to, Across, AcrossLit);
        if (origin.Y != to.Y)
            Segment(origin with { X = bend }, to with { X = bend }, Down, DownLit);

        void Segment(Vector2 start, Vector2 end, string dark, string lit)
        {
            Vector2 size = Vector2.Abs(end - start) + new Vector2(LineWidth), middle = (start + end) / 2;
            lines.Add((layer.Picture("line").Sized(size.X, size.Y).At(middle.X, middle.Y).With(line => line.Fit = ImageFit.Stretch), dark, lit));
        }
    }

    public void Refresh()
    {
        TechState state = tech.State;
        bool isLocked = state == TechState.Locked, isResearched = state == TechState.Researched;
        icon.Color = isLocked ? LockedShade : Color.White;
        Face.Color = isLocked ? Color.Grey : Color.White;
        name.Color = isLocked ? Theme.Secondary : Theme.Text;
        padlock.Show(isLocked);
        flag.Show(isResearched);
        done.Show(isResearched);
        price.Show(isLocked || state == TechState.Available);
        price.Opacity = isLocked ? 0.5f : 1;
        countdown.Follow(tech);
        lines.ForEach(line => line.Image.SetPicture(isResearched ? line.Lit : line.Dark));
    }
}
