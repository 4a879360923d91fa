/*
 * Reads all levels, then paints in parallel those whose pictures are not kept from before. The
 * catalogue and the picture cache are shared by all the paintings.
 */
using System.Collections.Concurrent;
using Vantorq.Content.Art;
using Vantorq.Content.Levels;

namespace Vantorq.Content.Illustrations;

/// <summary>Draws every level's picture, with the pieces' icons that the art steps have written.</summary>
public sealed class IllustrationStep : IBuildStep
{
    public string Name => "illustrations";
    public string[] Inputs =>
        ["content/art", "content/tables", "tools/content/levels", "tools/content/ground", "tools/content/illustrations"];

    /// <summary>
    /// An output named axis_03 depends on content/levels/axis_03.level.
    /// </summary>
    public string OwnInputOf(string output) => Campaigns.FileBehind(output);

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        var pictures = new ConcurrentDictionary<string, Picture?>();
        // A picture that is not found is cached as null too. Two threads may look up the same path
        // at once, but both get the one stored result.
        Picture? Find(string path) => pictures.GetOrAdd(path, _ => BuiltPictures.Find(context.DataFolder, path));
        List<LevelSource> levels = Campaigns.Read(context.ContentFolder);
        Parallel.ForEach(levels.Where(level => !context.Kept.Contains(level.PicturePath + Picture.Extension)),
            level => context.Write(Illustration.Paint(level, catalogue, Find)));
    }
}
