/*
 * Paints the levels that are not already kept, in parallel, with a painter of its own for each.
 */
using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>Paints the ground of every level.</summary>
public sealed class GroundStep : IBuildStep
{
    public string Name => "ground";
    public string[] Inputs => ["content/tables", "tools/content/levels", "tools/content/ground"];

    public string OwnInputOf(string output) => Campaigns.FileBehind(output);

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        // The catalogue and the build context are shared between threads here, so looking up
        // buildings and writing pictures must both stand concurrent calls.
        Parallel.ForEach(Campaigns.Read(context.ContentFolder).Where(level => !context.Kept.Contains(level.GroundPath + Picture.Extension)),
            level => context.Write(GroundPainter.Paint(level, catalogue.BuildingTiles(level))));
    }
}
