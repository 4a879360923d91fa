namespace Vantorq.Content.Art;

/// <summary>
/// Compiles every SVG under content/art/texture into the picture of the same path. Files and folders whose
/// names begin with an underscore are parts of other pictures and are not compiled by themselves.
/// </summary>
public sealed class PictureStep : IBuildStep
{
    public string Name => "pictures";
    public string[] Inputs => ["content/art", "tools/content/art"];

    public void Run(BuildContext context) => ForEachSource(context, "texture", (path, source) =>
    {
        foreach (Theatre theatre in source.VariesByTheatre ? Enum.GetValues<Theatre>() : [Theatre.Temperate])
            context.Write(source.In(theatre).ToPicture(theatre.Picture(path)));
    });

    /// <summary>Hands each SVG under a folder of content/art to <paramref name="compile"/> with its resource path, in parallel.</summary>
    public static void ForEachSource(BuildContext context, string folder, Action<string, SvgSource> compile)
    {
        string art = Path.Combine(context.ContentFolder, "art");
        Parallel.ForEach(context.Sources(Path.Combine("art", folder), "*.svg"), file =>
        {
            string path = BuildContext.ResourcePath(art, file);
            if (!path.Contains("/_"))
                compile(path, new SvgSource(art, file));
        });
    }
}
