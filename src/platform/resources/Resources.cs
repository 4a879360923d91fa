namespace Vantorq.Platform;

/// <summary>
/// The built content, by resource path. Asking for a picture, rig or sound that does not exist is an error
/// in the log; the game goes on without it.
/// </summary>
public static class Resources
{
    static ResourceCache Cache => Engine.Current.Resources;

    /// <summary>The picture at a path; an empty path is simply no picture.</summary>
    public static Picture? Picture(string? path) =>
        string.IsNullOrEmpty(path)
            ? null
            : Cache.Get(path, Platform.Picture.Extension, static (path, file) => Decode(path, file, Platform.Picture.Read));

    /// <summary>Whether there is a picture at a path, without a word in the log when there is none.</summary>
    public static bool HasPicture(string path) => File.Exists(Path.Combine(App.DataFolder, path + Platform.Picture.Extension));

    public static Rig? Rig(string path) =>
        Cache.Get(path, Platform.Rig.Extension, static (path, file) => Decode(path, file, Platform.Rig.Read));

    public static SoundClip? Sound(string path) =>
        Cache.Get(path, SoundClip.Extension, static (path, file) => new SoundClip(path, file));

    /// <summary>The XML document at a path, or null. Texts are read once by their users and so are not cached.</summary>
    public static string? Text(string path)
    {
        string file = Path.Combine(App.DataFolder, path + ".xml");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    static T Decode<T>(string path, string file, Func<string, BinaryReader, T> read) =>
        read(path, new BinaryReader(new MemoryStream(File.ReadAllBytes(file))));
}

/// <summary>Holds resources weakly: one that nothing refers to any more goes with the next collection.</summary>
sealed class ResourceCache
{
    readonly Dictionary<(string Path, string Extension), WeakReference?> entries = [];

    public T? Get<T>(string path, string extension, Func<string, string, T> load) where T : class
    {
        // A null entry is a resource known to be missing, which is reported once.
        if (entries.TryGetValue((path, extension), out WeakReference? entry) && entry == null)
            return null;
        if (entry?.Target is T cached)
            return cached;

        string file = Path.Combine(App.DataFolder, path + extension);
        T? loaded = File.Exists(file) ? load(path, file) : null;
        entries[(path, extension)] = loaded == null ? null : new WeakReference(loaded);
        if (loaded == null)
            Log.Error($"The resource {path}{extension} is missing.");
        return loaded;
    }
}
