namespace Vantorq.Playtest;

static class Program
{
    const string Usage = $"""
        usage: dotnet run -c Release --project tools/playtest -- COMMAND
          screens DIR [TOUR] [WIDTHxHEIGHT]    photograph every screen in both languages (needs a display)
        {CampaignCommand.Usage}
        """;

    static int Main(string[] args)
    {
        switch (args)
        {
            case ["screens", string folder, .. string[] options]:
                return ScreenTours.Run(folder, options);
            case ["campaign", .. string[] words]:
                return CampaignCommand.Run(words);
            case [Workers.Command]:
                return Workers.Serve();
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
