namespace tvl.Common;

/// <summary>A dialogue scene.</summary>
public sealed record Cinema
{
    public int mId { get; init; }
    public IReadOnlyList<CinameFrame> mFrames { get; init; } = [];
}

/// <summary>One line of a dialogue scene.</summary>
public sealed record CinameFrame
{
    public string mHeadIcon { get; init; } = "";
    public string mContent { get; init; } = "";
    /// <summary>The side of the screen on which the speaker stands.</summary>
    public int mPos { get; init; }
    public string mName { get; init; } = "";
}
