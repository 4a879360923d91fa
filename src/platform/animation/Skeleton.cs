namespace Vantorq.Platform;

/// <summary>Shows a rig and plays its clips, in the world or on a canvas. The rig's origin lies at the object's position.</summary>
public sealed class Skeleton : Graphic, IEveryFrame
{
    readonly Queue<(string Name, bool Loop)> queued = [];
    readonly Pose pose;
    Clip? clip;
    float time, shownTime;
    bool loops;
    bool isPlaying;

    public Skeleton(SceneObject owner, string rigPath) : base(owner)
    {
        // A missing rig has been reported; an empty one lets whatever waits for its clips go on.
        Rig = Resources.Rig(rigPath) ?? new Rig(rigPath, [], []);
        pose = new Pose(Rig);
    }

    public Rig Rig { get; }
    public float TimeScale { get; set; } = 1;
    public string? PlayingClip => isPlaying ? clip?.Name : null;

    /// <summary>Raised when a clip that plays once has reached its end.</summary>
    public event Action? Completed;

    /// <summary>Plays a clip from its start, by default the rig's first, in place of whatever was playing or queued.</summary>
    public void Play(string? name = null, bool loop = false)
    {
        queued.Clear();
        Begin(name, loop);
    }

    /// <summary>Plays a clip after those already playing or queued.</summary>
    public void Queue(string name, bool loop = false)
    {
        if (isPlaying)
            queued.Enqueue((name, loop));
        else
            Begin(name, loop);
    }

    /// <summary>Moves the playing clip on, so that figures side by side do not move in step.</summary>
    public void Skip(float seconds)
    {
        time += seconds;
        if (loops && clip is { Duration: > 0 } playing)
            time %= playing.Duration;
        shownTime = time;
    }

    public void ClearListeners() => Completed = null;

    void IEveryFrame.OnFrame()
    {
        if (!isPlaying)
            return;
        float duration = clip?.Duration ?? 0;
        time += Clock.FrameTime * TimeScale;
        if (loops)
        {
            if (time >= duration)
                time = duration > 0 ? time % duration : 0;
            // Every loop is an idle one.
            if (Clock.IsIdleBeat)
                shownTime = time;
            return;
        }
        if (time < duration)
            return;
        isPlaying = false;
        if (queued.TryDequeue(out (string Name, bool Loop) next))
            Begin(next.Name, next.Loop);
        Completed?.Invoke();
    }

    protected internal override void Draw(Painter painter)
    {
        pose.Set(clip, loops ? shownTime : time);
        Matrix3x2 origin = Matrix3x2.CreateScale(painter.PictureUnit) * painter.Transform;
        float density = painter.Density * painter.PictureUnit;
        for (int i = 0; i < Rig.Bones.Length; i++)
        {
            Bone bone = Rig.Bones[i];
            float alpha = pose.AlphaOf(i);
            if (bone.Art == null || alpha <= 0)
                continue;
            painter.Place(pose.TransformOf(i) * origin, density);
            painter.Picture(bone.Art, Rect.Around(bone.ArtCentre, bone.Art.Size), Color.WithAlpha(Alpha * alpha));
        }
    }

    void Begin(string? name, bool loop)
    {
        clip = name == null ? Rig.Clips.FirstOrDefault() : Rig.FindClip(name);
        if (clip == null && Rig.Bones.Length > 0)
            Log.Error($"The rig {Rig.Path} has no clip {name}.");
        (time, shownTime, loops, isPlaying) = (0, 0, loop, true);
    }
}
