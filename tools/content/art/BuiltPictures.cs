namespace Vantorq.Content.Art;

static class BuiltPictures
{
    /// <summary>A picture that an earlier step has written, or null.</summary>
    public static Picture? Find(string dataFolder, string path)
    {
        string file = Path.Combine(dataFolder, path + Picture.Extension);
        return File.Exists(file) ? Picture.Read(path, new BinaryReader(new MemoryStream(File.ReadAllBytes(file)))) : null;
    }
}
