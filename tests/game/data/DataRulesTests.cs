/*
 * Checks rules of the loaded game data that need no battle: upgrade prices, research timing, shop
 * weights, the turn state's encoding and the balance of unit types. The constructor runs initData,
 * and xUnit builds a new instance for each test, so tests may overwrite entries of the static
 * tables and PlayerData before they call the rule. The expected values are therefore tied to those
 * overwritten entries or to the tables themselves.
 */
using CsCheck;

namespace Vantorq.Tests;

public sealed class DataRulesTests : GameTest
{
    public DataRulesTests() => GameLoader.initData();

    [Fact]
    public void AMaskedIntegerKeepsAnyValue() => Gen.Int.Sample(value => (int)(MaskedInt)value == value);

    /// <summary>
    /// The bonus does not depend on the price base, which the test sets to 1000. Level 2 expects
    /// 3699 and not 3700, so the exact whole number is pinned.
    /// </summary>
    [Theory]
    [InlineData(0, 1300, 4.75f), InlineData(2, 3699, 13.75f), InlineData(5, 11799, 23.5f)]
    public void AnUpgradeLevelSetsPriceAndBonusForTheFieldedTypeAlone(int level, int price, float bonus)
    {
        GameData.mPiecesData[17] = GameData.mPiecesData[17] with { m_upgradeMoneyBase = 1000 };
        troopData troop = PlayerData.AddTroop("Anvil", 1, Camp.Camp_Axis, 10, 17);
        troop.PiecesIdx = 17;
        troop.Level2 = level;

        Assert.Equal((price, bonus), (troop.nextLevelPrice(), troop.getHpBufferValue()));
        // The troop owns types 10 and 17 and fields 17, so setting Level2 writes the second entry
        // and leaves type 10 at 0.
        Assert.Equal([0, level], troop.m_PiecesLevel);
    }

    [Fact]
    public void DueResearchFinishesByItsOwnEntryWhenASaveListsATechnologyTwice()
    {
        // Research started at due ends exactly at now, while a start at due + 1 has a second left.
        double now = 1e9, due = now - GameData.mTechDatas[0].m_time;
        PlayerData.addUnlockingTeach(0, due + 1, Axis);
        PlayerData.addUnlockingTeach(1, due + 1, Axis);
        PlayerData.addUnlockingTeach(0, due, Axis);

        Assert.True(PlayerData.cheackTeachUnLockByTime(now, Axis));

        Research research = PlayerData.ResearchOf(Axis);
        // Of the entries (0, due + 1), (1, due + 1) and (0, due), the third alone is finished.
        // Removing the first entry for technology 0 instead would leave the start time due behind
        // and keep the research running.
        Assert.Equal([0], research.Done);
        Assert.Equal([0, 1], research.Running);
        Assert.Equal([due + 1, due + 1], research.StartTimes);
        Assert.False(PlayerData.cheackTeachUnLockByTime(now, Axis));
    }

    [Fact]
    public void AGeneralHelpsByClassAndGrowsInWholeSteps()
    {
        var general = new generalData { m_Ability = [1, 12, 3, 4, 5, 6], m_Ability_coe = [1, 5, 1, 1, 1, 2] };

        Assert.Equal(1.2f, general.getCoeByType(pieces_type.pieces_tanjian, 4), 1e-6f);
        Assert.Equal(1.3f, general.getCoeByType(pieces_type.pieces_yunbingche, 5), 1e-6f);
        Assert.Equal(0.5f, general.getCoeByType(pieces_type.pieces_yunshujian, 0), 1e-6f);
        Assert.Equal(0, general.getCoeByType(pieces_type.pieces_type_diaobao, 9));
        Assert.Equal(0.7f, general.getMoveCoe(3), 1e-6f);
    }

    [Fact]
    public void WeightsAreToppedUpToAHundredAndBoughtOrUnstockedItemsAreNotOffered()
    {
        List<int> weights = [12, 18, 5, 30];
        Global.AverageRandom(weights);
        // The weights sum to 65, so 35 is missing: each gets 35 / 4 = 8, and the last also takes
        // the remaining 3, 30 + 8 + 3 = 41.
        Assert.Equal([20, 26, 13, 41], weights);

        Global.m_curSelectedCamp = Camp.Camp_Allies;
        PlayerData.m_curOpenLevelAllines = 5;
        Assert.Equal(-1, Global.getShopIdx());

        PlayerData.m_curOpenLevel = 1;
        PlayerData.MarkBought(18);
        // Drawing 200 times makes it all but certain that each possible result turns up at least
        // once.
        Assert.Equal([-1, 2, 3], Enumerable.Range(0, 200).Select(_ => Global.getShopIdx()).Distinct().Order());
    }

    [Theory, InlineData(16, 16), InlineData(17, 6)]
    public void ASideMissionCountsAsFarAsTheCampHasCome(int realLevel, int expected)
    {
        GameData.mLevelDatasAllines[0] = new LevelData { m_realLevel = realLevel };
        Global.m_curSelectedCamp = Camp.Camp_Allies;
        PlayerData.m_curOpenLevelAllines = 6;

        // Level 16 is returned as it stands, while 17 gives way to the selected camp's progress,
        // here 6.
        Assert.Equal(expected, Global.getCurFightLevel());
    }

    [Fact]
    public void TheTurnStateSurvivesItsEncodingAndSpareBytes()
    {
        var side = new playerDataInGame { m_materials = [300, 120, 80], m_myCountry = 3, m_myCountryCamp = Camp.Camp_Neutrality };
        var turn = new TurnData
        {
            m_curRoundCountry = 4,
            m_curRoundCounterCamp = Camp.Camp_Allies,
            m_playerData = side,
            m_firstRoundCountry = 5,
            m_RoundCount = 6,
        };

        // GetBuffer hands over the stream's whole array, including unused capacity, so the reader
        // must stop by itself where the data ends.
        TurnData read = FileUtils.DeSerializeBinary(FileUtils.SerializeBinary(turn).GetBuffer());

        Assert.Equivalent(turn, read, strict: true);
        // Equivalent ignores the order within collections, so the materials are compared once more
        // in order.
        Assert.Equal(side.m_materials, read.m_playerData.m_materials);
    }

    [Fact]
    public void AnEvenFightTakesThreeOrFourStrikes()
    {
        IEnumerable<piecesData> frontLine = GameData.mPiecesData.Values.Where(type => type.m_attackAble && type.m_minAtkDis < 2
            && (type.mType.IsArmour() || type.mType is pieces_type.pieces_type_bubing) && type.m_loadingCap == 0);

        // This counts the strikes a type needs against its own kind: 10 health, 5 damage and 2
        // defence give 10 / 3, rounded up to 4.
        Assert.All(frontLine, type => Assert.InRange(Math.Ceiling(type.mHp / (type.mDamage - type.mDefense)), 3, 4));
    }
}
