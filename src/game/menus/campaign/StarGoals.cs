namespace tvl.UI;

/// <summary>The three star goals of a level in the selected difficulty, as the mission dialog and the result screens list them.</summary>
public sealed class StarGoals : Component
{
    const float RowPitch = 38;
    const string LitStar = "texture/UI/mission/bg_16";

    readonly List<(Image Star, Label Goal)> m_starbg = [];

    public StarGoals(INode parent, float width) : base(parent.Group("goals", width, LevelData.StarCount * RowPitch))
    {
        for (int star = 0; star < LevelData.StarCount; star++)
        {
            Image row = this.Picture("t" + (star + 1), Theme.Well).Sized(width, RowPitch - 4).At(0, (1 - star) * RowPitch);
            m_starbg.Add((row.Icon(null, 26).Pin(Anchors.Left, 8),
                row.Text("").Sized(width - 52, 26).Aligned(Anchors.Left).Pin(Anchors.Left, 42)));
        }
    }

    /// <summary>Which of the three stars are lit.</summary>
    public IEnumerable<bool> Lit => m_starbg.Select(row => row.Star.Picture?.Path == LitStar);

    public void List(LevelData level, Func<int, bool> isEarned)
    {
        foreach ((int star, (Image picture, Label goal)) in m_starbg.Index())
        {
            picture.SetPicture(isEarned(star) ? LitStar : "texture/UI/mission/bg_16_1");
            goal.Text = level.StarTask(Global.m_diffMode, star).mDescrib;
        }
    }
}
