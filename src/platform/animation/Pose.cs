namespace Vantorq.Platform;

/// <summary>Where each bone of a rig stands at one moment of a clip.</summary>
public sealed class Pose(Rig rig)
{
    const int Channels = (int)Channel.Alpha + 1;

    readonly float[] values = new float[rig.Bones.Length * Channels];

    /// <summary>Takes the pose of a clip at a time; without a clip, the rest pose.</summary>
    public void Set(Clip? clip, float time)
    {
        for (int bone = 0; bone < rig.Bones.Length; bone++)
        {
            this[bone, Channel.X] = this[bone, Channel.Y] = this[bone, Channel.Rotation] = 0;
            this[bone, Channel.ScaleX] = this[bone, Channel.ScaleY] = 1;
            this[bone, Channel.Alpha] = rig.Bones[bone].RestAlpha;
        }
        foreach (Track track in clip?.Tracks ?? [])
            this[track.Bone, track.Channel] = track.ValueAt(time);
    }

    /// <summary>From a bone's own space, whose origin is its pivot, to the rig's.</summary>
    public Matrix3x2 TransformOf(int bone)
    {
        (int parent, Vector2 pivot) = (rig.Bones[bone].Parent, rig.Bones[bone].Pivot);
        Matrix3x2 local = Matrix3x2.CreateScale(this[bone, Channel.ScaleX], this[bone, Channel.ScaleY])
            * Matrix3x2.CreateRotation(float.DegreesToRadians(this[bone, Channel.Rotation]));
        local.Translation = pivot + new Vector2(this[bone, Channel.X], this[bone, Channel.Y]);
        if (parent < 0)
            return local;
        local.Translation -= rig.Bones[parent].Pivot;
        return local * TransformOf(parent);
    }

    public float AlphaOf(int bone) => bone < 0 ? 1 : this[bone, Channel.Alpha] * AlphaOf(rig.Bones[bone].Parent);

    ref float this[int bone, Channel channel] => ref values[bone * Channels + (int)channel];
}
