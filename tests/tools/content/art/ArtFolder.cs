using Vantorq.Content.Art;

namespace Vantorq.Tests;

/// <summary>A scratch content/art for one test. What is written to a file begins on its second line.</summary>
sealed class ArtFolder : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantorq-art");

    public string Add(string name, string contents)
    {
        string file = Path.Combine(folder.FullName, name + ".svg");
        File.WriteAllText(file, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-origin="50 80">
            {contents}
            </svg>
            """);
        return file;
    }

    public SvgSource Load(string contents) => new(folder.FullName, Add("main", contents));

    public void Dispose() => folder.Delete(recursive: true);
}
