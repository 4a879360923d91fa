using Vantorq.Content.Levels;

namespace Vantorq.Content.Ground;

/// <summary>Paints the ground of every level.</summary>
public sealed class GroundStep : IBuildStep
{
    public string Name => "ground";
    public string[] Inputs => ["content/levels", "tools/content/ground"];

    public void Run(BuildContext context)
    {
        var catalogue = new Catalogue(context.ContentFolder, context.DataFolder);
        Parallel.ForEach(Campaigns.Read(context.ContentFolder), level =>
            context.Write(GroundPainter.Paint(level, catalogue.BuildingTiles(level))));
    }
}
