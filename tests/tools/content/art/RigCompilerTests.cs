/*
 * Compiles small drawings from a scratch ArtFolder into rigs, then checks the rest pose by its
 * pixels, movement through Pose, the joining of clips and the reasons given for mistakes. The last
 * test reads finished rigs from ContentBuild.DataFolder instead, so the content must have been
 * built before it runs.
 */
using SkiaSharp;
using Vantorq.Content;
using Vantorq.Content.Art;

namespace Vantorq.Tests;

public sealed class RigCompilerTests : IDisposable
{
    readonly ArtFolder art = new();

    public void Dispose() => art.Dispose();

    [Fact]
    public void TheRestPoseLooksLikeTheDrawingEvenWhereABoneLiesBetweenItsParentsShapes()
    {
        // The gun covers the hull's first shape and is covered by its second. Painting the hull in
        // one piece, under or over the gun, would change the pixels where they overlap, and the
        // clip path must still cut the hull at 75.
        SvgSource source = art.Load("""
            <defs><clipPath id="top"><rect width="100" height="75"/></clipPath></defs>
            <rect x="5" y="70" width="90" height="20" fill="black"/>
            <g data-bone="hull" data-pivot="30 70" fill="red" clip-path="url(#top)">
              <rect x="20" y="50" width="50" height="30"/>
              <g data-bone="gun" transform="translate(40 45) scale(2)"><rect width="25" height="5" fill="yellow"/></g>
              <rect x="35" y="40" width="15" height="20"/>
            </g>
            """);
        Rig rig = RigCompiler.Compile("rig/test", source);

        SKColor[] posed = Pixels(canvas =>
        {
            // A rig is drawn about its origin, which ArtFolder puts at 50 80 in each drawing.
            canvas.Translate(50, 80);
            RigPainter.Draw(canvas, rig);
        });

        Assert.Equal(Pixels(canvas => canvas.DrawPicture(source.ToPicture("test").Drawing)), posed);
        // The gun's 25 by 5 is doubled by its transform to 50 by 10, and its art is 2 larger each
        // way.
        Assert.Equal(new Vector2(52, 12), rig.FindBone("gun")!.Art!.Size);
    }

    /// <summary>
    /// At rest the muzzle is at (0, 50), measured upwards from the origin. A move of y by 4 goes
    /// down as in the picture, to 46; a slide of -10 runs back along the gun, to 40; a turn of 90
    /// is clockwise, so the muzzle lands 30 to the right of the gun's pivot.
    /// </summary>
    [Theory]
    [InlineData("""x="0 6" y="0 4" """, 6, 46)]
    [InlineData("""slide="0:0 1:-10:out" """, 0, 40)]
    [InlineData("""turn="0 90" """, 30, 20)]
    [InlineData("""scale="1 2" """, 0, 80)]
    [InlineData("""x="0:0 1:8" ease="linear" delay=".75" """, 2, 50)]
    public void MovesFollowThePicturesOwnDirections(string move, float x, float y)
    {
        // The gun points straight up, from 20 above the origin to 50.
        Rig rig = Compile($"""
            <g data-bone="gun" transform="translate(50 60) rotate(-90)">
              <g data-bone="muzzle" data-pivot="30 0"/>
              <clip name="attack" length="1"><move {move}/></clip>
            </g>
            """);
        var pose = new Pose(rig);

        // Time 1 is the end of the clip, where the moves have reached their last key. The delayed
        // one has run for only 0.25 of its second, and 8 * 0.25 = 2.
        pose.Set(rig.FindClip("attack"), 1);

        Vector2 muzzle = pose.TransformOf(Array.IndexOf(rig.Bones, rig.FindBone("muzzle"))).Translation;
        Assert.Equal(x, muzzle.X, 0.001);
        Assert.Equal(y, muzzle.Y, 0.001);
        Assert.Equal(90, rig.FindBone("muzzle")!.Heading, 0.001);
    }

    [Fact]
    public void ClipsOfOneNameAreJoinedAndIdleComesFirst()
    {
        // The first idle clip has no length of its own and takes the 3 seconds of the second,
        // which spreads its three keys to 0, 1.5 and 3. Idle must also move ahead of attack, which
        // is written first.
        Rig rig = Compile("""
            <clip name="attack" length="1"/>
            <g data-bone=""><clip name="idle"><move x="0 1 0"/></clip></g>
            <g data-bone=""><clip name="idle" length="3"><move x="0 1"/></clip></g>
            """);

        Assert.Equal(["idle", "attack"], rig.Clips.Select(clip => clip.Name));
        Assert.Equal([[0, 1.5f, 3], [0, 3]], rig.Clips[0].Tracks.Select(track => track.Keys.Select(key => key.Time).ToArray()));
    }

    /// <summary>
    /// Each case is added to a drawing that already has the bone "arm", so the first one repeats it
    /// and the moves that name it find it.
    /// </summary>
    [Theory]
    [InlineData("""<g data-bone="arm"/>""", "two bones")]
    [InlineData("""<rect data-bone="leg"/>""", "must be a group")]
    [InlineData("""<g data-bone="a" data-parent="b"><g data-bone="b"/></g>""", "loop")]
    [InlineData("""<clip name="c"/>""", "needs a length")]
    [InlineData("""<clip name="c" length="1"><move bone="leg" x="1"/></clip>""", "no bone \"leg\"")]
    [InlineData("""<clip name="c" length="1"><move bone="arm" spin="1"/></clip>""", "no \"spin\"")]
    [InlineData("""<clip name="c" length="1"><move bone="arm" x="1:0 0:1"/></clip>""", "order of time")]
    [InlineData("""<clip name="c" length="1"><move bone="arm" x="1" slide="1"/></clip>""", "twice")]
    public void MistakesAreReported(string contents, string reason) =>
        Assert.Contains(reason, Assert.Throws<ContentException>(() => Compile("""<g data-bone="arm"/>""" + contents)).Reason);

    [Fact]
    public void EveryUnitHasAMuzzleAndClipsThatDoNotJump()
    {
        string[] files = Directory.GetFiles(Path.Combine(ContentBuild.DataFolder, "rig", "pieces"));
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            Rig rig = Rig.Read(file, reader);
            Assert.NotNull(rig.FindBone("muzzle"));
            Assert.Equal(["idle", "attack"], rig.Clips.Select(clip => clip.Name));
            // Each track must end on the value it began with, so that a clip can repeat without a
            // visible jerk.
            foreach (Clip clip in rig.Clips)
                Assert.All(clip.Tracks, track => Assert.Equal(track.ValueAt(0), track.ValueAt(clip.Duration), 0.001));
        });
    }

    Rig Compile(string contents) => RigCompiler.Compile("rig/test", art.Load(contents));

    /// <summary>
    /// Both pictures start from an equally cleared bitmap of the drawing's own size, 100 by 100, so
    /// their pixels can be compared one to one.
    /// </summary>
    static SKColor[] Pixels(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.Pixels;
    }
}
