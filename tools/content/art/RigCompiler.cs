using System.Xml.Linq;
using Svg.Skia;

namespace Vantorq.Content.Art;

/// <summary>
/// Turns an SVG into a rig. The picture as drawn is the rest pose, and everything keeps its drawing order.
/// <code>
/// &lt;svg viewBox="0 0 128 96" data-origin="64 80"&gt;
///   &lt;g data-bone="barrel" data-pivot="70 40"&gt; ... &lt;/g&gt;
///   &lt;clip name="attack" length=".6"&gt;
///     &lt;move bone="barrel" x="0:0 .05:-6:out .6:0" turn="0 -2 0"/&gt;
///   &lt;/clip&gt;
/// &lt;/svg&gt;
/// </code>
/// <list type="bullet">
/// <item><c>data-origin</c> is the rig's origin; the middle of the box without it. Art must lie inside the box at rest.</item>
/// <item>A group or part with <c>data-bone</c> is a bone; an empty name makes one up. It is carried by the bone around it, or by
/// <c>data-parent</c>. <c>data-pivot</c> is in the coordinates of the group's contents (0 0 without it), and <c>data-alpha</c> is
/// its opacity wherever a clip does not set one. What stands outside every bone stays still.</item>
/// <item>A <c>clip</c> may stand anywhere. Those of one name are joined, and the longest <c>length</c> (seconds) holds.
/// The first is the default, unless one is called "idle".</item>
/// <item>A <c>move</c> animates its <c>bone</c>, or else the bone around it, in the picture's own sense: <c>x</c>, <c>y</c> (down),
/// <c>slide</c> (along the group's own x axis), <c>turn</c> (degrees clockwise), <c>scale</c>, <c>scale-x</c>, <c>scale-y</c>,
/// <c>alpha</c>.</item>
/// <item>Keys are <c>seconds:value</c> or <c>seconds:value:ease</c>; bare values are spread evenly over the clip. An ease shapes the
/// way to its key: sine, linear, in, out, back, windup or step. The move's <c>ease</c> is the default, and sine without it.
/// Its <c>delay</c> is added to the time of every timed key.</item>
/// </list>
/// Shapes that <c>use</c> refers to belong in <c>defs</c>.
/// </summary>
public sealed partial class RigCompiler
{
    static readonly HashSet<string> Shapes = ["path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use"];
    static readonly XName Group = SvgSource.Svg + "g";

    readonly SvgSource source;
    readonly Vector2 origin;
    readonly List<Layer> layers = [];

    /// <summary>A bone in the making. Art that follows a nested bone gets a further layer, fixed to its owner.</summary>
    sealed record Layer(string Name, XElement? Group, Layer? Around, Matrix3x2 Transform)
    {
        public HashSet<XElement> Shapes { get; } = [];
    }

    RigCompiler(SvgSource source)
    {
        this.source = source;
        origin = PointOf(source.Root, "data-origin") ?? source.Size / 2;
    }

    public static Rig Compile(string path, SvgSource source)
    {
        var compiler = new RigCompiler(source);
        compiler.Collect(source.Root, null, Matrix3x2.Identity);
        return new Rig(path, [.. compiler.layers.Select(layer => compiler.ToBone(path, layer))], compiler.ReadClips());
    }

    void Collect(XElement group, Layer? owner, Matrix3x2 transform)
    {
        foreach (XElement element in group.Elements())
        {
            if (element.Name == Group)
            {
                Matrix3x2 inner = SvgTransform.Parse(element.Attribute("transform")?.Value ?? "", source.Place) * transform;
                Collect(element, element.Attribute("data-bone") is { } name ? Add(name.Value, element, owner, inner) : owner, inner);
            }
            else if (element.Attribute("data-bone") is { } name)
                throw source.Place.Error($"the bone \"{name.Value}\" must be a group or a part");
            else if (Shapes.Contains(element.Name.LocalName))
                TopLayerOf(owner).Shapes.Add(element);
        }
    }

    /// <summary>The layer that the owner's next shape goes on. Bones that only mark a point do not split it.</summary>
    Layer TopLayerOf(Layer? owner) =>
        layers.FindLast(layer => layer == owner || layer.Shapes.Count > 0) is { } top
            && (top == owner || (top.Group == null && top.Around == owner))
            ? top
            : Add("", null, owner, Matrix3x2.Identity);

    Layer Add(string name, XElement? group, Layer? around, Matrix3x2 transform)
    {
        if (layers.Exists(layer => layer.Name == name))
            throw source.Place.Error($"there are two bones called \"{name}\"");
        layers.Add(new Layer(name == "" ? $"#{layers.Count}" : name, group, around, transform));
        return layers[^1];
    }

    Layer Find(string name) => layers.Find(layer => layer.Name == name) ?? throw source.Place.Error($"there is no bone \"{name}\"");

    Layer? ParentOf(Layer layer) => layer.Group?.Attribute("data-parent") is { } parent ? Find(parent.Value) : layer.Around;

    Bone ToBone(string path, Layer layer)
    {
        RejectLoop(layer);
        Vector2 pivot = layer.Group == null ? origin : Vector2.Transform(PointOf(layer.Group, "data-pivot") ?? default, layer.Transform);
        float alpha = layer.Group?.Attribute("data-alpha") is { } rest ? source.Number(rest.Value) : 1;
        (Picture? art, Vector2 centre) = Draw($"{path}:{layer.Name}", layer);
        int parent = ParentOf(layer) is { } carrier ? layers.IndexOf(carrier) : -1;
        float heading = float.RadiansToDegrees(MathF.Atan2(-layer.Transform.M12, layer.Transform.M11));
        return new Bone(layer.Name, parent, Upright(pivot - origin), art, art == null ? default : Upright(centre - pivot), alpha, heading);
    }

    void RejectLoop(Layer layer)
    {
        int depth = 0;
        for (Layer? above = layer; above != null; above = ParentOf(above))
        {
            if (++depth > layers.Count)
                throw source.Place.Error($"the parents of the bone \"{layer.Name}\" form a loop");
        }
    }

    (Picture? Art, Vector2 Centre) Draw(string path, Layer layer)
    {
        if (layer.Shapes.Count == 0)
            return default;
        using SKSvg svg = source.Render(new XElement(source.Root.Name, source.Root.Attributes(), Only(layer.Shapes, source.Root)));
        if (Ink.Bounds(source.Size, svg.Picture!.Playback) is not { } bounds)
            return default;
        Picture art = Picture.Record(path, new Vector2(bounds.Width, bounds.Height), canvas =>
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            svg.Picture.Playback(canvas);
        });
        return (art, new Vector2(bounds.MidX, bounds.MidY));
    }

    /// <summary>A copy of a group's contents with only these shapes, the groups around them, and every definition.</summary>
    static IEnumerable<XElement> Only(HashSet<XElement> shapes, XElement group) => group.Elements().SelectMany(element =>
        element.Name == Group && element.Descendants().Any(shapes.Contains) ? [new(Group, element.Attributes(), Only(shapes, element))]
        : element.Name == Group ? Only(shapes, element)
        : shapes.Contains(element) || IsDefinition(element) ? [new XElement(element)]
        : []);

    static bool IsDefinition(XElement element) => element.Name != ClipElement && !Shapes.Contains(element.Name.LocalName);

    Vector2? PointOf(XElement element, string attribute) => source.Numbers(element, attribute) switch
    {
        [] => null,
        [var x, var y] => new Vector2(x, y),
        _ => throw source.Place.Error($"{attribute} needs two numbers"),
    };

    /// <summary>Pictures count y downwards and rigs upwards.</summary>
    static Vector2 Upright(Vector2 offset) => offset with { Y = -offset.Y };
}
