namespace Vantorq.Content.Art;

/// <summary>
/// Compiles every SVG under content/art/rig into the rig of the same path (<see cref="RigCompiler"/> explains the notation),
/// and derives an icon for each unit and building that has no hand-drawn one.
/// </summary>
public sealed class RigStep : IBuildStep
{
    const string Units = "rig/pieces/", Buildings = "texture/buildings";

    public string Name => "rigs";
    public string[] Inputs => ["content/art", "tools/content/art", "src/platform/animation"];

    public void Run(BuildContext context)
    {
        PictureStep.ForEachSource(context, "rig", (path, source) =>
        {
            Rig rig = RigCompiler.Compile(path, source);
            context.Write(rig);
            if (path.StartsWith(Units) && !HasSource(context, PieceIcon.Folder + Path.GetFileName(path)))
                context.Write(PieceIcon.Of(Path.GetFileName(path), rig, source));
        });
        PictureStep.ForEachSource(context, Buildings, (path, source) =>
        {
            if (!source.VariesByTheatre)
                throw source.Place.Error("a building is shown in every theatre, so its root needs data-theatres");
            string key = Path.GetFileName(path);
            if (!HasSource(context, PieceIcon.Folder + key) && !HasSource(context, Units + key))
                context.Write(PieceIcon.Of(key, source.ToPicture(path)));
        });
    }

    static bool HasSource(BuildContext context, string path) => File.Exists(Path.Combine(context.ContentFolder, "art", path + ".svg"));
}
