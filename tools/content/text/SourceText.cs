namespace Vantorq.Content;

public static class SourceText
{
    /// <summary>The lines that say something, with their indentation but without their comments. A tab counts as a space.</summary>
    public static IEnumerable<(Place Place, string Line)> Lines(string file, string text, string commentMark = "#") =>
        from raw in text.Split('\n').Index()
        let line = raw.Item.Split(commentMark)[0].Replace('\t', ' ').TrimEnd()
        where line != ""
        select (new Place(file, raw.Index + 1), line);
}
