namespace Vantorq.Playtest;

/// <summary>Random play. One seed in three is a new player; the others are veterans, in the menus or on their way into a battle.</summary>
public sealed class MonkeyTrial(int inputs = 4000) : SeededTrial
{
    public override string Name => "monkey";
    public override int UsualSeeds => 1_000_000 / inputs;

    protected override void Conduct(Installation game, Random dice, Report report, TextWriter? trace)
    {
        var monkey = new Monkey(game, dice, report, trace) { IsLucky = dice.OneIn(2) };
        if (report.Seed % 3 != 0)
        {
            Veteran.Invent(dice);
            monkey.Restart();
        }
        if (report.Seed % 3 == 2)
            Veteran.GoToBattle(dice);
        monkey.MakeInputs(inputs);
        monkey.ProveWayOn();
        monkey.Saves.ReadBattles();
        report.Reached["(battle saves read back)"] = monkey.Saves.BattleSavesRead;
        foreach (SavedBattle battle in SavedBattle.All)
        {
            monkey.Restart();
            Invariants.CheckBattleSave(game.Host, battle);
        }
        Invariants.Require(game.SetAsideFiles is [], "The game could not read a file that it had written.");
    }
}
