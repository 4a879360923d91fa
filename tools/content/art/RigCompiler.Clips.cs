/*
 * Reads the clips of a rig and turns their moves into tracks of keyframes. ReadClips joins the
 * clip elements of one name, ReadClip checks the result, and ReadMove makes the tracks, taking its
 * keys from ReadKeys. Tracks refer to bones by their index in layers, so Collect must have filled
 * that list first, as Compile does.
 */
using System.Xml.Linq;

namespace Vantorq.Content.Art;

public sealed partial class RigCompiler
{
    const string IdleClip = "idle";

    static readonly XName ClipElement = SvgSource.Svg + "clip";

    static readonly Dictionary<string, Ease> Eases = new()
    {
        ["sine"] = Ease.InOutSine,
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InQuad,
        ["out"] = Ease.OutQuad,
        ["back"] = Ease.OutBack,
        ["windup"] = Ease.InBack,
        ["step"] = Ease.Step,
    };

    /// <summary>
    /// False sorts before true, so the idle clip comes first; the sort is stable and leaves the
    /// others in the order in which their names first appear.
    /// </summary>
    Clip[] ReadClips() =>
    [
        .. from clip in source.Root.Descendants(ClipElement)
           group clip by clip.Attribute("name")?.Value ?? throw source.Place.Error("a clip needs a name") into pieces
           orderby pieces.Key != IdleClip
           select ReadClip(pieces.Key, pieces),
    ];

    Clip ReadClip(string name, IEnumerable<XElement> pieces)
    {
        // Without any length the maximum is 0, which the next check reports.
        float length = pieces.Attributes("length").Select(length => source.Number(length.Value)).DefaultIfEmpty().Max();
        if (length <= 0)
            throw source.Place.Error($"the clip \"{name}\" needs a length");
        Track[] tracks = [.. pieces.Elements().SelectMany(move => ReadMove(move, length))];
        // Catches clashes between joined pieces, and also within one move: "scale" and "scale-x"
        // both drive ScaleX. Without a clash the key is null and the pattern doesn't match.
        if (tracks.GroupBy(track => (track.Bone, track.Channel)).FirstOrDefault(same => same.Count() > 1)?.Key is var (bone, channel))
            throw source.Place.Error($"the clip \"{name}\" sets {channel} of the bone \"{layers[bone].Name}\" twice");
        return new Clip(name, length, tracks);
    }

    IEnumerable<Track> ReadMove(XElement move, float length)
    {
        // Collect adds an outer bone before those inside it, so the last layer whose group
        // encloses the move is the innermost bone.
        Layer layer = move.Attribute("bone") is { } bone
            ? Find(bone.Value)
            : layers.FindLast(layer => move.Ancestors().Contains(layer.Group)) ?? throw source.Place.Error("a move needs a bone");
        // Attributes without a target, such as "ease", drop out before their text is read as keys.
        // One attribute may give two tracks: in a group rotated by 90 degrees, "slide" has the
        // factors 0 for X and -1 for Y, so a value of 10 moves the bone 10 down.
        return
            from attribute in move.Attributes()
            from target in TargetsOf(attribute.Name.LocalName, layer)
            let keys = ReadKeys(move, attribute.Value, length).Select(key => key with { Value = key.Value * target.Factor })
            select new Track(layers.IndexOf(layer), target.Channel, [.. keys]);
    }

    /// <summary>The channels that an attribute of a move drives, each with the factor from the picture's sense to the rig's.</summary>
    (Channel Channel, float Factor)[] TargetsOf(string attribute, Layer layer) => attribute switch
    {
        "bone" or "ease" or "delay" => [],
        "x" => [(Channel.X, 1)],
        "y" => [(Channel.Y, -1)],
        "slide" => [(Channel.X, layer.Transform.M11), (Channel.Y, -layer.Transform.M12)],
        "turn" => [(Channel.Rotation, -1)],
        "scale" => [(Channel.ScaleX, 1), (Channel.ScaleY, 1)],
        "scale-x" => [(Channel.ScaleX, 1)],
        "scale-y" => [(Channel.ScaleY, 1)],
        "alpha" => [(Channel.Alpha, 1)],
        _ => throw source.Place.Error($"a move has no \"{attribute}\""),
    };

    Keyframe[] ReadKeys(XElement move, string text, float length)
    {
        Ease usual = EaseCalled(move.Attribute("ease")?.Value ?? "sine");
        float delay = source.Number(move.Attribute("delay")?.Value ?? "0");
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Bare values take their time from their place among the words: "0 -2 0" in a clip of 0.6
        // seconds gives keys at 0, 0.3 and 0.6. A single value lands at 0, as Math.Max prevents a
        // division by zero. The delay moves only keys that state a time.
        Keyframe[] keys =
        [
            .. words.Select((word, index) => word.Split(':') switch
            {
                [var value] => new Keyframe(length * index / Math.Max(1, words.Length - 1), source.Number(value), usual),
                [var time, var value] => new Keyframe(delay + source.Number(time), source.Number(value), usual),
                [var time, var value, var ease] => new Keyframe(delay + source.Number(time), source.Number(value), EaseCalled(ease)),
                _ => throw source.Place.Error($"\"{word}\" is not a key"),
            }),
        ];
        // Two keys may share a time, but none may go back. Bare and timed keys can be mixed as
        // long as the resulting times keep this order.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw source.Place.Error($"\"{text}\" must list keys in order of time");
        return keys;
    }

    Ease EaseCalled(string name) =>
        Eases.TryGetValue(name, out Ease ease) ? ease : throw source.Place.Error($"there is no ease \"{name}\"");
}
