namespace Vantorq.Platform;

/// <summary>A part of a rig. Coordinates are picture units with y up.</summary>
/// <param name="Parent">Index of the bone that carries this one, or -1.</param>
/// <param name="Pivot">Where the bone turns and scales, measured from the rig's origin in the rest pose.</param>
/// <param name="Art">What the bone draws; none for a bone that only carries others or marks a point.</param>
/// <param name="ArtCentre">The centre of the art, measured from the pivot.</param>
/// <param name="Heading">Where the bone's own x axis points in the rest pose, in degrees anticlockwise.</param>
public sealed record Bone(string Name, int Parent, Vector2 Pivot, Picture? Art, Vector2 ArtCentre, float RestAlpha = 1, float Heading = 0);

/// <summary>X and Y are offsets from the rest pose; rotation is in degrees, anticlockwise.</summary>
public enum Channel : byte { X, Y, Rotation, ScaleX, ScaleY, Alpha }

/// <param name="Ease">The curve on the way from the previous key to this one.</param>
public readonly record struct Keyframe(float Time, float Value, Ease Ease);

public sealed record Track(int Bone, Channel Channel, Keyframe[] Keys)
{
    public float ValueAt(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            Keyframe from = Keys[i - 1], to = Keys[i];
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}

public sealed record Clip(string Name, float Duration, Track[] Tracks);

/// <summary>A figure made of bones, listed back to front, with its named clips. The first clip is the default.</summary>
public sealed record Rig(string Path, Bone[] Bones, Clip[] Clips)
{
    public const string Extension = ".rig";

    public Clip? FindClip(string name) => Array.Find(Clips, clip => clip.Name == name);

    public Bone? FindBone(string name) => Array.Find(Bones, bone => bone.Name == name);

    public void Write(BinaryWriter writer)
    {
        writer.WriteList(Bones, bone =>
        {
            writer.Write(bone.Name);
            writer.Write(bone.Parent);
            foreach (float value in (float[])[bone.Pivot.X, bone.Pivot.Y, bone.ArtCentre.X, bone.ArtCentre.Y, bone.RestAlpha, bone.Heading])
                writer.Write(value);
            writer.Write(bone.Art != null);
            bone.Art?.Write(writer);
        });
        writer.WriteList(Clips, clip =>
        {
            writer.Write(clip.Name);
            writer.Write(clip.Duration);
            writer.WriteList(clip.Tracks, track =>
            {
                writer.Write(track.Bone);
                writer.Write((byte)track.Channel);
                writer.WriteList(track.Keys, key =>
                {
                    writer.Write(key.Time);
                    writer.Write(key.Value);
                    writer.Write((byte)key.Ease);
                });
            });
        });
    }

    public static Rig Read(string path, BinaryReader reader)
    {
        return new Rig(path, [.. reader.ReadList(ReadBone)], [.. reader.ReadList(ReadClip)]);

        Vector2 ReadPoint() => new(reader.ReadSingle(), reader.ReadSingle());

        Bone ReadBone() => new(
            Name: reader.ReadString(), Parent: reader.ReadInt32(), Pivot: ReadPoint(), ArtCentre: ReadPoint(),
            RestAlpha: reader.ReadSingle(), Heading: reader.ReadSingle(), Art: reader.ReadBoolean() ? Picture.Read(path, reader) : null);

        Clip ReadClip() => new(reader.ReadString(), reader.ReadSingle(), [.. reader.ReadList(ReadTrack)]);

        Track ReadTrack() => new(reader.ReadInt32(), (Channel)reader.ReadByte(), [.. reader.ReadList(ReadKey)]);

        Keyframe ReadKey() => new(reader.ReadSingle(), reader.ReadSingle(), (Ease)reader.ReadByte());
    }
}
