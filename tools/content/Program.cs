/*
 * Runs one command of the content tool and turns the result into an exit code: 0 for success, 1
 * for mistakes in the content, 2 for arguments that fit no command. Run chooses the command by the
 * shape of the argument list. The commands that draw first build into ContentBuild.DataFolder, so
 * sheet and film read freshly built pictures and rigs. Mistakes travel up as exceptions to Main,
 * where MistakesIn flattens them, nested aggregates included, for printing.
 */
namespace Vantorq.Content;

static class Program
{
    const string Usage = """
        usage: dotnet run -c Release --project tools/content -- COMMAND
          build DIR                 check content/ and write the data folder to DIR
          sheet PREFIX WIDTH PNG    draw the pictures whose path begins with PREFIX, each WIDTH pixels wide
          film RIG CLIP PNG         draw a rig's clip frame by frame
          map LEVEL PNG [MODE]      draw a level, such as axis_01, with its tile numbers and its easy, normal or hard pieces
        """;

    static int Main(string[] args)
    {
        // The filter on the catch lets through an exception that holds no content mistake, so it
        // ends the program with its own stack trace.
        try
        {
            return Run(args);
        }
        catch (Exception error) when (MistakesIn(error) is [_, ..] mistakes)
        {
            mistakes.ForEach(mistake => Console.Error.WriteLine(mistake.Message));
            return 1;
        }
    }

    static int Run(string[] args)
    {
        switch (args)
        {
            case ["build", string folder]:
                ContentBuild.Run(folder);
                return 0;
            case ["sheet", string prefix, string width, string file]:
                ContentBuild.Run(ContentBuild.DataFolder);
                Art.ContactSheet.Save(Art.ContactSheet.Find(ContentBuild.DataFolder, prefix), int.Parse(width), file);
                return 0;
            case ["film", string rig, string clip, string file]:
                ContentBuild.Run(ContentBuild.DataFolder);
                Art.ContactSheet.SaveFilm(ContentBuild.DataFolder, rig, clip, file);
                return 0;
            // The slice takes what follows the PNG: nothing, which means easy, or one of the three
            // words. Any other word falls through to the usage text.
            case ["map", string level, string file, .. var mode] when mode is [] or ["easy" or "normal" or "hard"]:
                ContentBuild.Run(ContentBuild.DataFolder);
                Ground.MapSheet.Save(level, Enum.Parse<game_DiffcultMode>("game_DiffcultMode_" + mode.FirstOrDefault("easy")), file);
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>Steps that work in parallel, or that collect their findings, report several mistakes at once.</summary>
    static List<ContentException> MistakesIn(Exception error) => error switch
    {
        ContentException mistake => [mistake],
        AggregateException several => [.. several.InnerExceptions.SelectMany(MistakesIn)],
        _ => [],
    };
}
