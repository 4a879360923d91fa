namespace Vantorq.Content;

/// <summary>One stage of the content build.</summary>
public interface IBuildStep
{
    string Name { get; }

    /// <summary>
    /// The folders and files, relative to the repository, that decide what the step writes: its sources and its own code.
    /// The step is skipped while none of their files has changed.
    /// </summary>
    string[] Inputs { get; }

    /// <summary>
    /// A further input that decides this one output and no other. While the step's other inputs stand, only the outputs
    /// whose own input has changed need writing again: see <see cref="BuildContext.Kept"/>.
    /// </summary>
    string? OwnInputOf(string output) => null;

    /// <exception cref="ContentException">The sources hold a mistake.</exception>
    void Run(BuildContext context);
}

/// <summary>What a step reads from and writes to. Safe to use from several threads.</summary>
public sealed class BuildContext(string contentFolder, string dataFolder)
{
    readonly SortedSet<string> written = new(StringComparer.Ordinal);

    public string ContentFolder => contentFolder;
    public string DataFolder => dataFolder;
    public IReadOnlyCollection<string> Written => written;

    /// <summary>The outputs of the step's last run that are still good, and that it is not to write again.</summary>
    public IReadOnlySet<string> Kept { get; init; } = new HashSet<string>();

    /// <summary>The files under a folder of the content, at any depth, in a stable order.</summary>
    public string[] Sources(string folder, string pattern) =>
        [.. Directory.EnumerateFiles(Path.Combine(contentFolder, folder), pattern, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)];

    /// <summary>The name by which the game asks for a file under a folder: with forward slashes and without its ending.</summary>
    public static string ResourcePath(string folder, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');

    /// <summary>Whether this or an earlier step has written the file, named relative to the data folder.</summary>
    public bool Has(string path) => File.Exists(Path.Combine(dataFolder, path));

    public void Write(string path, byte[] contents)
    {
        lock (written)
        {
            if (!written.Add(path))
                throw new InvalidOperationException($"{path} is written twice.");
        }
        string target = Path.Combine(dataFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, contents);
    }

    public void Write(string path, Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        write(new BinaryWriter(buffer));
        Write(path, buffer.ToArray());
    }

    public void Write(Picture picture) => Write(picture.Path + Picture.Extension, picture.Write);

    public void Write(Rig rig) => Write(rig.Path + Rig.Extension, rig.Write);
}
