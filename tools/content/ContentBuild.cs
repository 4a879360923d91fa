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
        string[] outputs = [.. previous[1..].Select(path => Path.Combine(dataFolder, path))];
        string digest = Digest(step.Inputs);
        if (previous[0] == digest && outputs.All(File.Exists))
            return;

        foreach (string stale in outputs.Where(File.Exists))
            File.Delete(stale);
        var watch = Stopwatch.StartNew();
        var context = new BuildContext(ContentFolder, dataFolder);
        bool succeeded = false;
        try
        {
            step.Run(context);
            succeeded = true;
        }
        finally
        {
            Directory.CreateDirectory(Path.GetDirectoryName(stamp)!);
            File.WriteAllLines(stamp, [succeeded ? digest : "failed", .. context.Written]);
        }
        Console.WriteLine($"content: {step.Name}, {context.Written.Count} files in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    static string Digest(string[] folders)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        IEnumerable<string> files = folders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*", SearchOption.AllDirectories))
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
