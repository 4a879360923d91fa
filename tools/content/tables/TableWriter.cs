using System.Collections;
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Vantorq.Content.Tables;

/// <summary>
/// Writes one of the game's XML tables in both languages. A record is an anonymous object whose properties are its attributes:
/// a <see cref="Phrase"/> is written in the file's language, an enum or a bool as a number, a sequence as a comma list.
/// </summary>
public sealed class TableWriter(TableFile file)
{
    readonly List<(object Fields, object[] Frames)> records = [];

    /// <param name="frames">The lines of a dialogue scene, each an anonymous object too.</param>
    public void Add(object fields, params IEnumerable<object> frames) => records.Add((fields, [.. frames]));

    public void Save(BuildContext context)
    {
        Save(context, "", phrase => phrase.English);
        Save(context, Language.ChineseFolder, phrase => phrase.Chinese);
    }

    void Save(BuildContext context, string folder, Func<Phrase, string> language)
    {
        var root = new XElement(file.Root, records.Select(record =>
            new XElement(file.Record, Attributes(record.Fields), record.Frames.Select(frame => new XElement("frame", Attributes(frame))))));
        context.Write(file.ResourcePath(folder) + ".xml", Encoding.UTF8.GetBytes(root + "\n"));

        IEnumerable<XAttribute> Attributes(object fields) =>
            fields.GetType().GetProperties().Select(field => new XAttribute(field.Name, Format(field.GetValue(fields), language)));
    }

    static string Format(object? value, Func<Phrase, string> language) => value switch
    {
        string text => text,
        Phrase phrase => language(phrase),
        bool flag => flag ? "1" : "0",
        Enum member => member.ToString("D"),
        IEnumerable items => string.Join(',', items.Cast<object>().Select(item => Format(item, language))),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
