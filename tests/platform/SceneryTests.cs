using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>The picture of the scenery that a pan shows, drawn by the real renderer.</summary>
public sealed class SceneryTests
{
    [Fact]
    public void APanDrawnInPartsWhileTheFogClearsShowsWhatTheViewAtRestShows() => Assert.Null(PanPicture.FindStaleParts());
}
