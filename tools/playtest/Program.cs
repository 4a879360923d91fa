/*
 * Picks the playtest command by matching the arguments against patterns from top to bottom, and
 * returns what the command answers as the exit code. Arguments that fit no pattern get the usage
 * text and code 2.
 */
namespace Vantorq.Playtest;

static class Program
{
    /// <summary>
    /// The string is a constant, so CampaignCommand.Usage must be one too. Its lines bring their
    /// own indentation, since only the margin of the text written here is stripped.
    /// </summary>
    const string Usage = $"""
        usage: dotnet run -c Release --project tools/playtest -- COMMAND
          screens DIR [TOUR] [WIDTHxHEIGHT]    photograph every screen in both languages (needs a display)
        {CampaignCommand.Usage}
          monkey [SEEDS [from FIRST]]          play at random, 4000 inputs for each seed and a million in all
          damage [SEEDS [from FIRST]]          feed the game cut and bit-flipped saves and backups, and absurd battle saves
          monkey|damage replay SEED            run one seed again, printing every input
          kill [TIMES]                         kill the real game while it saves (needs Xvfb), and the game in its endings and set-asides
          bench [TRIAL...]                     hold speed and memory to their targets (needs a display and a quiet machine)
        """;

    static int Main(string[] args)
    {
        switch (args)
        {
            case ["screens", string folder, .. string[] options]:
                return ScreenTours.Run(folder, options);
            case ["campaign", .. string[] words]:
                return CampaignCommand.Run(words);
            // TrialCommand.Run does its work inside the guard. If it answers null the case does
            // not match, and control falls through to the usage text.
            case ["monkey", .. string[] options] when TrialCommand.Run(new MonkeyTrial(), options) is { } exitCode:
                return exitCode;
            case ["damage", .. string[] options] when TrialCommand.Run(new DamageTrial(), options) is { } exitCode:
                return exitCode;
            case ["kill"]:
                return KillCommand.Run();
            // A count that is no whole number, as in "kill ten", matches neither form of the
            // command and ends in the usage text.
            case ["kill", string count] when int.TryParse(count, out int times):
                return KillCommand.Run(times);
            // The command words here and in the next two cases are constants of the classes that
            // carry them out, as a pattern requires.
            case [SaveWatch.Command, .. string[] folders]:
                return SaveWatch.ResumeEach(folders);
            case [KillCommand.EndingCommand, string ending, string folder]:
                return KillCommand.PlayEnding(ending, folder);
            case [PanPicture.Command]:
                return PanPicture.Compare();
            // Without names the array is empty, which Benchmark.Run takes as all trials.
            case ["bench", .. string[] trials]:
                return Benchmark.Run(trials);
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
