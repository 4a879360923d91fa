using SkiaSharp;

namespace Vantorq.Content.Art;

/// <summary>Draws rigs into still pictures.</summary>
public static class RigPainter
{
    const int FilmFrames = 12;

    /// <summary>The room in which a rig's reach is measured, with the rig's origin in the middle.</summary>
    static readonly Vector2 Stage = new(1280, 1280);

    /// <summary>Draws a moment of a clip, or without one the rest pose, around the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas, Rig rig, Clip? clip = null, float time = 0)
    {
        var pose = new Pose(rig);
        pose.Set(clip, time);
        Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);
        foreach ((int index, Bone bone) in rig.Bones.Index())
        {
            float alpha = Math.Clamp(pose.AlphaOf(index), 0, 1);
            if (bone.Art == null || alpha == 0)
                continue;
            Matrix3x2 place = Matrix3x2.CreateTranslation(-bone.Art.Size / 2) * flip
                * Matrix3x2.CreateTranslation(bone.ArtCentre) * pose.TransformOf(index) * flip;
            using SKPaint? fade = alpha < 1 ? new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) } : null;
            canvas.Save();
            canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
            canvas.DrawPicture(bone.Art.Drawing, fade);
            canvas.Restore();
        }
    }

    /// <summary>Evenly spaced moments of a clip, from its start to its end, all in the same box.</summary>
    public static List<Picture> Film(Rig rig, Clip clip)
    {
        float[] times = [.. Enumerable.Range(0, FilmFrames).Select(frame => clip.Duration * frame / (FilmFrames - 1))];
        SKRect reach = Reach(canvas => Array.ForEach(times, time => Draw(canvas, rig, clip, time)));
        return
        [
            .. times.Select(time => Picture.Record($"{time:0.00} s", new Vector2(reach.Width, reach.Height), canvas =>
            {
                canvas.Translate(-reach.Left, -reach.Top);
                Draw(canvas, rig, clip, time);
            })),
        ];
    }

    /// <summary>The box around a drawing that lies about the canvas's origin.</summary>
    public static SKRect Reach(Action<SKCanvas> draw)
    {
        SKRect reach = Ink.Bounds(Stage, canvas =>
        {
            canvas.Translate(Stage.X / 2, Stage.Y / 2);
            draw(canvas);
        }) ?? SKRect.Create(Stage.X, Stage.Y);
        reach.Offset(-Stage.X / 2, -Stage.Y / 2);
        return reach;
    }
}
