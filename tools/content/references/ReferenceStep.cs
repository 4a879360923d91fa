/*
 * Checks resource names against the files present in the data folder. Run gathers the built paths,
 * then tests the references of the tables and, through CheckCode, each source line under src that
 * is not a comment. It reads what is on disk, so it must run after the resources are written.
 */
using System.Text.RegularExpressions;
using Vantorq.Content.Tables;

namespace Vantorq.Content.References;

/// <summary>The last step: every picture, rig and clip that a table or the game's code names must have been built.</summary>
public sealed partial class ReferenceStep : IBuildStep
{
    public string Name => "references";
    public string[] Inputs => ["content", "src", "tools/content"];

    public void Run(BuildContext context)
    {
        SortedSet<string> built = new(
            Directory.EnumerateFiles(context.DataFolder, "*", SearchOption.AllDirectories)
                .Select(file => BuildContext.ResourcePath(context.DataFolder, file)),
            StringComparer.Ordinal);
        TableSet tables = TableSet.Read(context.ContentFolder);
        string[] code = Directory.GetFiles(Path.Combine(ContentBuild.Root, "src"), "*.cs", SearchOption.AllDirectories);
        // Mistakes from tables and code are collected before anything is thrown, so one run can
        // report them together.
        ContentException[] mistakes =
        [
            .. tables.References.Where(use => !built.Contains(use.Path)).Select(use => Missing(use.Place, use.Path)),
            .. code.SelectMany(file => CheckCode(file, File.ReadAllLines(file), built)),
        ];
        ContentException.ThrowAll(mistakes);
    }

    /// <summary>A path that the code goes on to complete need only be the beginning of one that was built.</summary>
    public static IEnumerable<ContentException> CheckCode(string file, string[] lines, ISet<string> built) =>
        from line in lines.Index()
        where !line.Item.TrimStart().StartsWith("//")
        from Match use in ResourcePath().Matches(line.Item).Concat(ClipName().Matches(line.Item))
        let path = use.Groups["clip"].Success ? "audio/" + use.Groups["clip"].Value : use.Groups["path"].Value
        let isBeginning = use.Groups["more"].Success || path[^1] is '/' or '_'
        where !(isBeginning ? built.Any(resource => resource.StartsWith(path)) : built.Contains(path))
        select Missing(new Place(file, line.Index + 1), path);

    static ContentException Missing(Place place, string path) => place.Error($"there is no resource {path}");

    /// <summary>
    /// The group "more" marks a path that goes on after the match: "rig/pieces/" + name and
    /// $"audio/{name}" both set it, and CheckCode then accepts any built resource with that
    /// beginning. A closing quote alone leaves it unset.
    /// </summary>
    [GeneratedRegex("""
        "(?<path>(texture|rig|audio)/[\w/]*)((?<more>\{|" \+)|")
        """)]
    private static partial Regex ResourcePath();

    /// <summary>
    /// Captures the bare clip name, after an optional first argument: playAudio("boom") is looked
    /// up as audio/boom.
    /// </summary>
    [GeneratedRegex("""
        \bplay(Audio|Music)\(([\w.]+, )?"(?<clip>\w+)"\)
        """)]
    private static partial Regex ClipName();
}
