namespace tvlUI;

/// <summary>One general in a grid.</summary>
sealed class GeneralCell : Button
{
    const float PortraitAspect = 1.25f;

    readonly SceneObject portrait;
    readonly Image padlock;

    public GeneralCell(GridLayout grid, generalData general, Action onTap)
        : base(grid.Picture($"general_{general.m_idx}", Theme.Cell), onTap)
    {
        General = general;
        portrait = this.Child("frame").Filling().Sized(-14, -40).At(0, 13).With(frame => frame.Clips = true);
        float width = grid.CellSize.X - 14;
        portrait.Picture("portrait", general.m_icon).Sized(width, width * PortraitAspect).Pin(Anchors.Top);
        this.Picture("flag", general.m_flag).Sized(30, 20).Pin(Anchors.TopLeft, 12, -12);
        this.Text(general.m_name).Across(24, margin: 8).Pin(Anchors.Bottom, 0, 6);
        padlock = this.Icon("texture/icon/lock", 32).Pin(Anchors.BottomRight, -10, 37).Hidden();
    }

    public generalData General { get; }

    /// <summary>The scrolling grid of a full screen, with room for one line of controls above it.</summary>
    public static GridLayout Gallery(INode page) =>
        page.Scroller("generals", 850, 402).Pin(Anchors.Bottom, 0, 12).Content.AsGrid(5, 158, 176);

    /// <summary>Fills a grid with empty sockets up to the end of its last row, and to a least number of rows.</summary>
    public static void PadRows(GridLayout grid, int leastRows)
    {
        for (int count = grid.Object.Children.Count; count % grid.Columns != 0 || count < leastRows * grid.Columns; count++)
            grid.Picture("placeholder", Theme.Cell).Tinted(Color.Grey).Icon("texture/icon/general", 56).Alpha = 0.12f;
    }

    /// <summary>A general who has yet to be hired is grey and under lock.</summary>
    public void ShowLocked(bool locked) => portrait.Greyed = padlock.Object.Active = locked;

    /// <summary>Lays a ribbon across the foot of the portrait.</summary>
    public void Mark(string word, string face) =>
        this.Picture("ribbon", face).Across(24, margin: 16).Pin(Anchors.Bottom, 0, 30).Text(word, 15).Filling(3);
}
