namespace Vantorq.Tests;

public sealed class TurnTests : BattleTest
{
    const int WarBonds = 32, DeepDrilling = 34;

    /// <summary>
    /// A town yields 70 gold, 10 oil and 8 steel a turn, a village 35 gold, a dock 40, 10 and 5, an oil well 30 oil and
    /// an iron mine 25 steel. Research raises each yield of a building by a share, cut to whole units building by building.
    /// </summary>
    [Theory]
    [InlineData("", -1, 70, 10, 8)]
    [InlineData("", WarBonds, 80, 11, 9)]
    [InlineData("player village 2,2", -1, 105, 10, 8)]
    [InlineData("player village 2,2", WarBonds, 120, 11, 9)]
    [InlineData("nobody village 2,2\nenemy village 2,4", -1, 70, 10, 8)]
    [InlineData("player dock 2,2", -1, 110, 20, 13)]
    [InlineData("player oil_well 2,2\nplayer iron_mine 2,4", -1, 70, 40, 33)]
    [InlineData("player oil_well 2,2\nplayer iron_mine 2,4", DeepDrilling, 70, 47, 39)]
    public void ATurnBringsTheYieldOfTheSidesBuildingsRaisedByResearch(string buildings, int research, int gold, int oil, int steel)
    {
        Begin(buildings, prepare: () =>
        {
            if (research >= 0)
                PlayerData.m_PlayerTech.Add((byte)research);
        });
        (int Gold, int Oil, int Steel) before = (Board.Gold, Board.Oil, Board.Steel);

        EndTurns(1);

        Assert.Equal((gold, oil, steel), (Board.addgold, Board.addoil, Board.addsteel));
        Assert.Equal((before.Gold + gold, before.Oil + oil, before.Steel + steel), (Board.Gold, Board.Oil, Board.Steel));
    }
}
