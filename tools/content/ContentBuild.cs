using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Vantorq.Content;

/// <summary>
/// Builds content/ into a data folder. Each step leaves a stamp that holds the digest of its inputs and the
/// files it wrote, so an unchanged step is skipped and a changed one leaves nothing stale behind.
/// </summary>
public static class ContentBuild
{
    /// <summary>In order: a step may read what the earlier ones wrote.</summary>
    static readonly IBuildStep[] Steps =
    [
        new Tables.TableStep(),
        new Sound.SoundStep(),
        new Art.PictureStep(),
        new Art.RigStep(),
        new Ai.BehaviourStep(),
        new Levels.LevelStep(),
        new Levels.ExportStep(),
        new Ground.GroundStep(),
        new Illustrations.IllustrationStep(),
        new References.ReferenceStep(),
    ];

    /// <summary>The code through which every step reads or writes, so that a changed format leaves no old file behind.</summary>
    static readonly string[] SharedInputs =
    [
        "tools/content/BuildStep.cs", "tools/content/text",
        "src/platform/drawing/Picture.cs", "src/platform/animation/Rig.cs", "src/platform/tween/Ease.cs",
    ];

    /// <summary>The repository that this tool was built in.</summary>
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string ContentFolder => Path.Combine(Root, "content");

    /// <summary>Where `dotnet build` keeps the built data.</summary>
    public static string DataFolder => Path.Combine(Root, "artifacts", "data");

    public static void Run(string dataFolder)
    {
        foreach (IBuildStep step in Steps)
            Run(step, Path.GetFullPath(dataFolder));
    }

    static void Run(IBuildStep step, string dataFolder)
    {
        string stamp = Path.Combine(dataFolder, ".stamps", step.Name);
        string[] previous = File.Exists(stamp) ? File.ReadAllLines(stamp) : [""];
        string digest = Digest([.. SharedInputs, .. step.Inputs]);
        string LineOf(string output) => step.OwnInputOf(output) is { } own ? $"{output}\t{Digest([own])}" : output;
        Dictionary<string, string> lines = previous[1..].ToDictionary(line => line.Split('\t')[0]);
        HashSet<string> kept = [.. lines.Keys.Where(output =>
            previous[0] == digest && lines[output] == LineOf(output) && File.Exists(Path.Combine(dataFolder, output)))];
        if (previous[0] == digest && kept.Count == lines.Count)
            return;

        kept.RemoveWhere(output => step.OwnInputOf(output) == null);
        foreach (string stale in lines.Keys.Except(kept).Select(output => Path.Combine(dataFolder, output)).Where(File.Exists))
            File.Delete(stale);
        var watch = Stopwatch.StartNew();
        var context = new BuildContext(ContentFolder, dataFolder) { Kept = kept };
        bool succeeded = false;
        try
        {
            step.Run(context);
            succeeded = true;
        }
        finally
        {
            Directory.CreateDirectory(Path.GetDirectoryName(stamp)!);
            File.WriteAllLines(stamp, [succeeded ? digest : "failed", .. kept.Concat(context.Written).Select(LineOf)]);
        }
        Console.WriteLine($"content: {step.Name}, {context.Written.Count} files in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>An input that does not exist is an error: after a rename it would otherwise go unwatched.</summary>
    static string Digest(string[] inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        IEnumerable<string> files = inputs.Select(input => Path.Combine(Root, input))
            .SelectMany(path => Directory.Exists(path) ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories) : [path])
            .Order(StringComparer.Ordinal);
        foreach (string file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    static string FindRoot(DirectoryInfo? folder) =>
        folder == null ? throw new DirectoryNotFoundException("The content tool must run from inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Vantorq.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
