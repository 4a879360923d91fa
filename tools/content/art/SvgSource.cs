using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Vantorq.Content.Art;

/// <summary>
/// An SVG file of content/art, with some additions that let pictures share their parts and palettes:
/// <list type="bullet">
/// <item><c>&lt;part src="_parts/wheel" size="6"/&gt;</c> stands for the contents of that file (named from
/// content/art, without its ending). Its other attributes are variables there, but for <c>transform</c>,
/// <c>opacity</c>, <c>id</c> and <c>data-*</c>, which go on the group that replaces it. Its child elements
/// take the place of the part's <c>&lt;slot/&gt;</c>.</item>
/// <item><c>{name}</c> in an attribute is a variable. A file gives defaults with <c>&lt;vars name="value"/&gt;</c>,
/// or takes them from another file with <c>&lt;vars src="_palettes/axis"/&gt;</c>.</item>
/// <item><c>data-slice="left top right bottom"</c> on the root marks the margins that do not stretch.</item>
/// <item><c>data-theatres="all"</c> on the root has the picture built once for each theatre. There a part such as
/// <c>house.desert.svg</c> stands in for <c>house.svg</c>, which it may itself use.</item>
/// <item><c>data-ragged="0.2"</c> on a path of straight lines frays it like a coast: see <see cref="RaggedLine"/>.</item>
/// </list>
/// </summary>
public sealed partial class SvgSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly string artFolder;
    readonly Theatre theatre;

    /// <summary>The files being expanded, each by the one below it.</summary>
    readonly Stack<string> open = [];
    int partsUsed;

    public SvgSource(string artFolder, string file, Theatre theatre = Theatre.Temperate)
    {
        (this.artFolder, this.theatre) = (artFolder, theatre);
        Place = new Place(file);
        Root = Expand(file, []);
        Size = Numbers(Root, "viewBox") is [0, 0, var width, var height]
            ? new Vector2(width, height)
            : throw Place.Error("the root needs a viewBox of the form \"0 0 width height\"");
    }

    public Place Place { get; }

    /// <summary>The document as plain SVG, with every part and variable filled in.</summary>
    public XElement Root { get; }

    public Vector2 Size { get; }

    public bool VariesByTheatre => Root.Attribute("data-theatres") != null;

    public SvgSource In(Theatre other) => other == theatre ? this : new SvgSource(artFolder, Place.File, other);

    public Picture ToPicture(string path)
    {
        Slices slices = Numbers(Root, "data-slice") switch
        {
            [] => default,
            [var left, var top, var right, var bottom] => new Slices(left, top, right, bottom),
            _ => throw Place.Error("data-slice needs four numbers"),
        };
        using SKSvg svg = Render(Root);
        return Picture.Record(path, Size, canvas => svg.Picture!.Playback(canvas), slices);
    }

    /// <summary>Interprets the document, or a changed copy of it.</summary>
    public SKSvg Render(XElement root)
    {
        var sized = new XElement(root);
        sized.SetAttributeValue("width", Size.X);
        sized.SetAttributeValue("height", Size.Y);
        var svg = new SKSvg();
        return svg.FromSvg(sized.ToString(SaveOptions.DisableFormatting)) != null ? svg : throw Place.Error("the picture cannot be drawn");
    }

    /// <summary>Empty when the attribute is left out.</summary>
    public float[] Numbers(XElement element, string attribute) =>
        [.. (element.Attribute(attribute)?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    public float Number(string text) => float.TryParse(text, out float value) ? value : throw Place.Error($"\"{text}\" is not a number");

    XElement Expand(string file, Dictionary<string, string> variables)
    {
        XElement root = Load(file);
        open.Push(file);
        KeepIdsApart(file, root, partsUsed++);
        foreach (XElement defaults in root.Elements(Svg + "vars").ToList())
        {
            TakeDefaults(file, defaults, variables);
            defaults.Remove();
        }
        foreach (XElement element in root.DescendantsAndSelf())
            Substitute(file, element, variables);
        if (root.Descendants(Svg + "text").FirstOrDefault() is { } text)
            throw PlaceOf(file, text).Error("pictures hold no text, so that one serves both languages; draw shapes instead");
        foreach (XElement path in root.Descendants(Svg + "path"))
        {
            if (Numbers(path, "data-ragged") is [var roughness])
                path.SetAttributeValue("d", RaggedLine.Fray(path.Attribute("d")?.Value ?? "", roughness, PlaceOf(file, path)));
        }

        // Innermost first, so that what is handed to a slot is already complete.
        foreach (XElement part in root.Descendants(Svg + "part").Reverse().ToList())
            part.ReplaceWith(Include(file, part, variables));
        open.Pop();
        return root;
    }

    XElement Include(string file, XElement part, Dictionary<string, string> outer)
    {
        var group = new XElement(Svg + "g");
        var variables = new Dictionary<string, string>(outer);
        foreach (XAttribute attribute in part.Attributes())
        {
            string name = attribute.Name.LocalName;
            if (name is "transform" or "opacity" or "id" || name.StartsWith("data-"))
                group.Add(new XAttribute(attribute));
            else
                variables[name] = attribute.Value;
        }
        group.Add(Expand(Resolve(file, part), variables).Elements());
        foreach (XElement slot in group.Descendants(Svg + "slot").ToList())
            slot.ReplaceWith(part.Elements());
        return group;
    }

    void TakeDefaults(string file, XElement defaults, Dictionary<string, string> variables)
    {
        Substitute(file, defaults, variables);
        foreach (XAttribute attribute in defaults.Attributes().Where(attribute => attribute.Name != "src"))
            variables.TryAdd(attribute.Name.LocalName, attribute.Value);
        if (defaults.Attribute("src") != null)
            Expand(Resolve(file, defaults), variables);
    }

    static void Substitute(string file, XElement element, Dictionary<string, string> variables)
    {
        foreach (XAttribute attribute in element.Attributes())
        {
            attribute.Value = Variable().Replace(attribute.Value, use => variables.GetValueOrDefault(use.Groups[1].Value)
                ?? throw PlaceOf(file, element).Error($"the variable {use.Value} has no value"));
        }
    }

    /// <summary>A part used twice with different colours must not share its gradients and clips between the uses.</summary>
    static void KeepIdsApart(string file, XElement root, int use)
    {
        Dictionary<string, XAttribute> own = [];
        foreach (XAttribute id in root.Descendants(Svg + "defs").Descendants().Attributes("id"))
        {
            if (!own.TryAdd("#" + id.Value, id))
                throw PlaceOf(file, id).Error($"the id \"{id.Value}\" is defined twice");
        }
        foreach (XAttribute attribute in root.Descendants().Attributes())
            attribute.Value =
                Reference().Replace(attribute.Value, link => own.ContainsKey(link.Value) ? $"{link.Value}-{use}" : link.Value);
        foreach (XAttribute id in own.Values)
            id.Value += $"-{use}";
    }

    string Resolve(string file, XElement element)
    {
        string source = Path.Combine(artFolder, element.Attribute("src")?.Value + ".svg");
        string standIn = Path.ChangeExtension(source, $"{theatre}.svg".ToLowerInvariant());
        if (!open.Contains(standIn) && File.Exists(standIn))
            return standIn;
        if (open.Contains(source))
            throw PlaceOf(file, element).Error($"{source} includes itself");
        return File.Exists(source) ? source : throw PlaceOf(file, element).Error($"there is no file {source}");
    }

    static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new Place(file, error.LineNumber).Error(error.Message);
        }
    }

    static Place PlaceOf(string file, IXmlLineInfo element) => new(file, element.LineNumber);

    [GeneratedRegex(@"\{([\w-]+)\}")]
    private static partial Regex Variable();

    [GeneratedRegex(@"#[\w-]+")]
    private static partial Regex Reference();
}
