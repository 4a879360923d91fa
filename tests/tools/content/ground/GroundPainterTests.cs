/*
 * Paints a small map, draws the picture into a bitmap and samples its pixels, to compare the water
 * seen with the terrain of each tile.
 */
using SkiaSharp;
using Vantorq.Content.Ground;
using Vantorq.Content.Levels;

namespace Vantorq.Tests;

public sealed class GroundPainterTests
{
    [Fact]
    public void WaterLiesUnderExactlyTheSeaAndRiverTilesOfAPictureCentredOnTheBoard()
    {
        LevelSource level = LevelSource.Parse("islands", """
            map
              ~ ~ ~ ~ . . r .
               ~ . ~ . . r .
              ~ ~ ~ . ~ . r .
               . . . . . r .
            """);
        Picture ground = GroundPainter.Paint(level, new HashSet<Tile>());
        using var bitmap = new SKBitmap((int)ground.Size.X, (int)ground.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(ground.Drawing);

        // The rows hold eight and seven tiles in turn, so the middle lies 3.5 tiles across and,
        // with four rows, 1.5 row steps down. Taking this from a tile's centre and adding half the
        // picture's size gives a pixel.
        var boardCentre = new Vector2(3.5f * Tile.Width, 1.5f * Tile.RowStep);
        Assert.All(level.Map.Tiles, tile =>
        {
            // A river rounds its bends, so it may miss the very centre.
            bool wet = ((float[])[-14, 0, 14]).Select(aside => tile.Centre + new Vector2(aside, 0) - boardCentre + ground.Size / 2)
                .Select(point => bitmap.GetPixel((int)point.X, (int)point.Y)).Any(colour => colour.Blue > colour.Red + 30);
            Assert.Equal(level.Map[tile] != Terrain.Open, wet);
        });
    }
}
