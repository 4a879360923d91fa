/*
 * Checks how the player's save is read, written, migrated, refused and set aside. SampleSave
 * builds the bytes: a with expression changes one part, and Bytes(n) stops after n blocks, as an
 * older save would. StartWith puts such bytes on disk together with the matching preferences and
 * runs a start, after which the tests look at PlayerData, the files and the notices. Tests of the
 * first start call initData themselves, because StartWith marks the old clean-up as done. The
 * damaged saves serve both the start and the reading of a backup.
 */
using Vantorq.Playtest;
using static tvl.Camp;
using static tvl.game_DiffcultMode;

namespace Vantorq.Tests;

public sealed class PlayerSaveTests : GameTest
{
    /// <summary>
    /// Must stand before Damaged, whose initialiser reads it: static fields are set in textual
    /// order, so after a swap it would still be null there.
    /// </summary>
    static readonly SampleSave Sample = new();

    /// <summary>
    /// Each entry spoils one thing in a sample that otherwise loads. A troop is written as number,
    /// name, strength, experience, badge, fielded type, then its types and their levels, each list
    /// led by its count. Numbers from 1,000,000 belong to the Allies, and the fielded type may
    /// carry the roster order times 10,000: 1_000_001 with 10_025 is Allied troop 1, order 1, type
    /// 25. A general is id, rank and kills. Research lists finished technologies, then start times,
    /// then the running technologies.
    /// </summary>
    static readonly Dictionary<string, byte[]> Damaged = new()
    {
        ["empty"] = [],
        ["cut"] = Sample.Bytes()[..^3],
        ["absurd count"] = (Sample with { Troops = [int.MaxValue] }).Bytes(),
        ["negative count"] = (Sample with { Generals = [-1] }).Bytes(),
        ["bad date"] = (Sample with { LastDay = "14.06.2030" }).Bytes(),
        ["unknown unit type"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 999, 1, 999, 1, 0) }).Bytes(),
        ["type not gained"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 11, 1, 10, 1, 0) }).Bytes(),
        ["type without level"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 10, 1, 10, 0) }).Bytes(),
        ["unknown general"] = (Sample with { Generals = [1, 500, 0, 0] }).Bytes(),
        ["unknown rank"] = (Sample with { Generals = [1, 1, 11, 0] }).Bytes(),
        ["rank one past the top"] = (Sample with { Generals = [1, 1, 7, 0] }).Bytes(),
        ["general twice"] = (Sample with { Generals = [2, 1, 0, 0, 1, 0, 0] }).Bytes(),
        ["unknown technology"] = (Sample with { Research = [0, 1, 0.0, 1, (byte)250] }).Bytes(),
        ["research without time"] = (Sample with { Research = [0, 0, 1, (byte)2] }).Bytes(),
        ["research begun before 1970"] = (Sample with { Research = [0, 1, -4e9, 1, (byte)2] }).Bytes(),
        ["research begun after the year 9999"] = (Sample with { Research = [0, 1, 4e300, 1, (byte)2] }).Bytes(),
        ["unknown level"] = (Sample with { CommittedLevel = 99 }).Bytes(),
        ["progress past the end"] = (Sample with { Progress = 99 }).Bytes(),
        ["progress past the last level"] = (Sample with { Progress = 18 }).Bytes(),
        ["negative money"] = (Sample with { Money = -2_147_460_517 }).Bytes(),
        ["upgrade level 65537"] = (Sample with { Troops = WithThird(1_000_002, "x", 1f, 0, 1, 10_025, 1, 25, 1, 65_537) }).Bytes(),
        ["badge 67108865"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 67_108_865, 10, 1, 10, 1, 0) }).Bytes(),
        ["strength past full"] = (Sample with { Troops = WithThird(2, "x", 1.5f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["strength not a number"] = (Sample with { Troops = WithThird(2, "x", float.NaN, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["roster order that does not fit"] = (Sample with { Troops = WithThird(500_000, "x", 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["troop number twice in a camp"] = (Sample with { Troops = WithThird(1_000_001, "x", 1f, 0, 1, 10_025, 1, 25, 1, 0) }).Bytes(),
        ["troop number twice across camps"] = (Sample with { Troops = WithThird(1, "x", 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["commitment of a missing troop"] = (Sample with { Troops = [1, .. SampleSave.TwoTroops[1..13]] }).Bytes(),
        ["troop committed twice"] = (Sample with { CommittedTroops = [1, 1] }).Bytes(),
        ["more upgrade levels than types"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 10, 1, 10, 2, 0, 0) }).Bytes(),
        ["name that is not UTF-8"] = (Sample with { Troops = WithThird(2, (byte)2, (byte)0xE9, (byte)'x', 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["name with a control character"] = (Sample with { Troops = WithThird(2, "A\u0001", 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["stars in the hundreds of millions"] = (Sample with { StarRow = [7, 300_000_001, 0] }).Bytes(),
        ["opened difficulty 4"] = (Sample with { OpenedMode = 4 }).Bytes(),
        ["opened difficulty -1"] = (Sample with { OpenedMode = -1 }).Bytes(),
        ["progress before the first level"] = (Sample with { Progress = -1 }).Bytes(),
        ["Allied progress past the last level"] = (Sample with { AlliesProgress = 18 }).Bytes(),
        ["negative medals"] = (Sample with { Medals = -1 }).Bytes(),
        ["no army slot"] = (Sample with { TroopSlots = 0 }).Bytes(),
        ["army slots past ten thousand"] = (Sample with { TroopSlots = 10_001 }).Bytes(),
        ["negative troop number"] = (Sample with { Troops = WithThird(-1, "x", 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["Allied troop number of a million"] = (Sample with { Troops = WithThird(2_000_000, "x", 1f, 0, 1, 10_025, 1, 25, 1, 0) }).Bytes(),
        // A troop saved without its place in the roster takes its number plus one, ten thousand times over beside the type.
        ["roster order one past the most"] = (Sample with { Troops = WithThird(214_748, "x", 1f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["negative strength"] = (Sample with { Troops = WithThird(2, "x", -0.5f, 0, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["negative experience"] = (Sample with { Troops = WithThird(2, "x", 1f, -1, 1, 10, 1, 10, 1, 0) }).Bytes(),
        ["badge -1"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, -1, 10, 1, 10, 1, 0) }).Bytes(),
        ["upgrade level -1"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 10, 1, 10, 1, -1) }).Bytes(),
        ["general's rank -1"] = (Sample with { Generals = [1, 1, -1, 0] }).Bytes(),
        ["general's negative kills"] = (Sample with { Generals = [1, 1, 0, -1] }).Bytes(),
        ["commitment in difficulty 3"] = (Sample with { CommittedMode = 3 }).Bytes(),
        ["unknown second unit type"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 10, 2, 10, 999, 2, 0, 0) }).Bytes(),
        ["second upgrade level 10"] = (Sample with { Troops = WithThird(2, "x", 1f, 0, 1, 10, 2, 10, 11, 2, 0, 10) }).Bytes(),
        ["stars of the first level in the hundreds of millions"] = (Sample with { FirstLevel = ([300_000_001, 0, 0], 2) }).Bytes(),
        ["the first level opened to difficulty 4"] = (Sample with { FirstLevel = ([7, 1, 0], 4) }).Bytes(),
        ["unknown technology researched"] = (Sample with { Research = [1, (byte)250, 0, 0] }).Bytes(),
    };

    /// <summary>Each damage with and without the preference that names the troop layout.</summary>
    public static TheoryData<string, bool> Damages
    {
        get
        {
            // The cases carry the name of the damage and not its bytes, so a failing case can be
            // read in the test report.
            var damages = new TheoryData<string, bool>();
            foreach (string damage in Damaged.Keys)
            {
                damages.Add(damage, true);
                // Without the preference the layout has to be told from the bytes, and a damaged
                // save must not pass as one of the older layout.
                damages.Add(damage, false);
            }
            return damages;
        }
    }

    /// <summary>The sample's two troops and a third.</summary>
    static object[] WithThird(params object[] troop) => [3, .. SampleSave.TwoTroops[1..], .. troop];

    /// <summary>
    /// Every count of whole blocks, from the first alone to the complete save.
    /// </summary>
    public static TheoryData<int> Lengths => [.. Enumerable.Range(1, SampleSave.BlockCount)];

    string SavePath => Path.Combine(Host.WritableFolder, "gamedata.assets");

    [Fact]
    public void ASaveReadsIntoTheRightFieldsAndIsWrittenBackByteForByte()
    {
        StartWith(Sample.Bytes());

        troopData anvil = PlayerData.getTroopData(0)!, hammer = PlayerData.getTroopData(1)!;
        // The fields are checked by name because the byte comparison below would also pass if
        // reading and writing mixed up the same two fields.
        Assert.Equal(("Anvil", Camp_Axis, 17, 2), (anvil.m_name, anvil.m_camp, anvil.PiecesIdx, anvil.SortIdx));
        Assert.Equal((4, 40, 3), (anvil.Level2, anvil.Exp, anvil.m_iconIdx));
        Assert.Equal(("铁锤", Camp_Allies, 25, 1), (hammer.m_name, hammer.m_camp, hammer.PiecesIdx, hammer.SortIdx));
        Assert.Equal((2, 31), (PlayerData.m_Generals[5].Level, PlayerData.m_Generals[5].m_killed));
        Assert.Equal((12_345, 67, true, false),
            (PlayerData.Money, PlayerData.xuanzhang, PlayerData.m_isteachTroop, PlayerData.m_isTeachGame));
        // The sample has four stars a level for the Axis and two for the Allies, over 22 levels.
        Assert.Equal((4 * 22, 2 * 22), (PlayerData.getAllStarNum(Camp_Axis), PlayerData.getAllStarNum(Camp_Allies)));
        Assert.Equal((11, Camp_Allies), (PlayerData.getUsedToopData(1)!.LevelId, PlayerData.getUsedToopData(1)!.campMode()));
        Assert.Equal(new DateTime(2030, 6, 14), PlayerData.LastDay);

        PlayerData.saveToFile();
        // Nothing was changed in between, so a field dropped, reordered or written with another
        // width would show here.
        Assert.Equal(Sample.Bytes(), File.ReadAllBytes(SavePath));
        Assert.Equal("2.0.0", Prefs.GetString("version"));
    }

    [Theory, MemberData(nameof(Lengths))]
    public void AnOlderSaveLoadsAsFarAsItGoes(int blocks)
    {
        StartWith(Sample.Bytes(blocks));

        (int Block, bool WasRead)[] traces =
        [
            (1, PlayerData.Money == 12_345), (2, PlayerData.m_showGrid), (3, PlayerData.dayKey == 9), (4, PlayerData.m_isTeachBuyTroop),
            (5, Global.hasBought(9)), (6, PlayerData.isTeachUnlocking(2, Camp_Axis)), (7, PlayerData.m_curOpenedMode[21] == 2),
            (9, PlayerData.isTroopUsed(1)), (12, PlayerData.m_curOpenLevelAllines == 5), (13, PlayerData.m_TroopSlotCountAlliens == 2),
            (14, PlayerData.m_isteachGeneralAlline), (15, PlayerData.IsPlayerHasTech(9, Camp_Allies)),
        ];
        // Each trace is a value from one block that differs from a new game's. With 9 blocks the
        // traces up to block 9 must hold and those from 12 on must not, which also catches a value
        // read from the wrong block.
        Assert.All(traces, trace => Assert.Equal(trace.Block <= blocks, trace.WasRead));
        // The list has its full length even when the save ends before the Allied stars, so code
        // that indexes it by level keeps working.
        Assert.Equal(22, PlayerData.m_starNumAllines.Length);
    }

    [Theory, InlineData(20), InlineData(24)]
    public void ASaveFromACampaignOfAnotherLengthIsFittedToThisOne(int levels)
    {
        StartWith((Sample with { Levels = levels }).Bytes());

        // With 20 levels in the file the last two have no stars, 4 * 20 = 80; with 24 the surplus
        // two are dropped, 4 * 22 = 88.
        Assert.Equal(4 * Math.Min(levels, 22), PlayerData.getAllStarNum(Camp_Axis));
        // The Allied slot count comes from a block after the level lists. Its right value shows
        // that surplus rows are read past and not left for the next block.
        Assert.Equal((22, 22, 2),
            (PlayerData.m_starNum.Length, PlayerData.m_curOpenedModeAllines.Length, PlayerData.m_TroopSlotCountAlliens));
    }

    [Fact]
    public void WithoutTheVersionPreferenceTheFileItselfDecidesTheTroopLayout()
    {
        StartWith(Sample.Bytes(), savedHere: false);
        Assert.Equal([Camp_Axis, Camp_Allies], PlayerData.m_troopDatas.Select(troop => troop.m_camp));

        // The older layout has one level, 6, for the whole troop and no list of levels by type.
        // Both types therefore get 6, and the missing roster order becomes the troop's number plus
        // one, 4 + 1 = 5.
        byte[] old = (Sample with { Troops = [1, 4, "Old", 1f, 20, 6, 2, 17, 2, 10, 17] }).Bytes(8);
        StartWith(old, savedHere: false);
        troopData veteran = Assert.Single(PlayerData.m_troopDatas);
        Assert.Equal((17, 2, 5), (veteran.PiecesIdx, veteran.m_iconIdx, veteran.SortIdx));
        Assert.Equal([6, 6], veteran.m_PiecesLevel);
        // A start takes the older layout, but a backup in it is refused.
        Assert.False(PlayerData.loadFromBackup(old));
    }

    [Fact]
    public void WithoutTheVersionPreferenceASaveWithTheBlocksOfALaterVersionLoads()
    {
        // The bytes after the last known block must be passed over without a notice, and must not
        // sway the choice of troop layout.
        StartWith([.. Sample.Bytes(), 1, 0, 0, 0, 42], savedHere: false);

        Assert.False(Notices.TryTake(out _));
        Assert.Equal([Camp_Axis, Camp_Allies], PlayerData.m_troopDatas.Select(troop => troop.m_camp));
        Assert.Equal((12_345, 2, true), (PlayerData.Money, PlayerData.m_TroopSlotCountAlliens, PlayerData.IsPlayerHasTech(9, Camp_Allies)));
    }

    [Fact]
    public void TheLastValueOfEachRangeLoads()
    {
        // The last number in the camp, the last that packs with the roster order of a troop saved without one, and no badge yet.
        object[] troops =
        [
            5, .. SampleSave.TwoTroops[1..], 2, "Top 🎖", 0f, 0, 16, 10, 1, 10, 1, troopData.TopLevel,
            999_999, "Last", 1f, 0, 0, 10_010, 1, 10, 1, 0, 214_747, "Packed", 1f, 0, 0, 10, 1, 10, 1, 0,
        ];
        // The last moment DateTime can hold, in seconds since 1970. Research times beyond it
        // cannot be turned into a date, and the damaged saves include one.
        double latest = (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;
        // These values lie one step inside limits that the damaged saves cross: progress 17
        // against 18, difficulty 3 against 4, 10,000 slots against 10,001 and rank 6 against 7.
        StartWith((Sample with
        {
            Progress = Global.m_maxLevel,
            StarRow = [7, 7, 7],
            OpenedMode = 3,
            TroopSlots = 10_000,
            Troops = troops,
            Generals = [1, 1, 6, 0],
            Research = [0, 2, latest, 0.0, 2, (byte)2, (byte)3],
            Version = "10.20.300",
        }).Bytes());

        troopData top = PlayerData.getTroopData(2)!;
        Assert.False(Notices.TryTake(out _));
        // A row value of 7 counts as three stars, so three of them give 9 a level.
        Assert.Equal((17, 3, 9 * 22), (PlayerData.m_curOpenLevel, PlayerData.m_curOpenedMode[21], PlayerData.getAllStarNum(Camp_Axis)));
        Assert.Equal((troopData.TopLevel, 16, 0f, "Top 🎖"), (top.Level2, top.m_iconIdx, top.m_hp_pecent, top.m_name));
        // Research begun as the clock started is long done.
        Assert.Equal((6, latest, true),
            (PlayerData.m_Generals[1].Level, PlayerData.getUnlockingTeachTime(2, Camp_Axis), PlayerData.IsPlayerHasTech(3, Camp_Axis)));
        // Troop 214,747 gets order 214,748, and 214,748 * 10,000 + 10 = 2,147,480,010 still fits
        // an int; the next number would not. Troop 999,999 loads because its order, 1, is written
        // in its fielded type 10_010 and need not come from its number.
        Assert.Equal((10_000, 214_748, 0), (PlayerData.m_TroopSlotCount, PlayerData.getTroopData(214_747)!.SortIdx, PlayerData.getTroopData(999_999)!.m_iconIdx));
    }

    /// <summary>Values that play does not write, but that the game knows how to take.</summary>
    [Theory]
    [InlineData(40, "1.2.1a", 0, false), InlineData(28, "2.0.r", 0, false), InlineData(-1, "1.2.0-beta", 0, true)]
    [InlineData(27, "", 27, true)]
    public void AValueThatTheGameCanTakeIsTakenSoAndNotSetAside(int day, string version, int dayTaken, bool migrates)
    {
        // The migration deletes the battle of this level, so whether the file is still there tells
        // whether it ran.
        string battle = Path.Combine(Host.WritableFolder, "gameLevel12.assets");
        File.WriteAllText(battle, "");

        StartWith((Sample with { SignInDay = day, Version = version }).Bytes());

        Assert.False(Notices.TryTake(out _));
        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        // Sign-in day 27 is kept, while 28, 40 and -1 become 0. The rest of the save, here the
        // money, is loaded all the same.
        Assert.Equal((dayTaken, 12_345, !migrates), (PlayerData.dayKey, PlayerData.Money, File.Exists(battle)));
    }

    /// <summary>
    /// 1.10.0 is expected to count as older than 1.2.1, as in text order, where the third character
    /// decides. The version is stored after block 9, so a save of 9 blocks counts as old whatever
    /// version the sample was given. One of 8 blocks holds no commitments yet and keeps its battle.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", 15, true), InlineData("1.10.0", 15, true), InlineData("1.2.1", 15, false), InlineData("2.0.0", 15, false)]
    [InlineData("2.0.0", 9, true), InlineData("1.0", 8, false)]
    public void OnlySavesOlderThanTheChangeOfTwoLevelsLoseTheirBattlesThere(string version, int blocks, bool migrates)
    {
        string battle = Path.Combine(Host.WritableFolder, "gameLevel12_game_DiffcultMode_hard.assets");
        File.WriteAllText(battle, "");

        StartWith((Sample with { Version = version }).Bytes(blocks));

        Assert.Equal(!migrates, File.Exists(battle));
        // Troop 0 must be freed together with its battle, or it would stay committed to one that
        // no longer exists. Troop 1 fights elsewhere and stays committed. Commitments are in block
        // 9, so shorter saves have none to check.
        if (blocks >= 9)
            Assert.Equal((!migrates, true), (PlayerData.isTroopUsed(0), PlayerData.isTroopUsed(1)));
    }

    /// <summary>The game stopped after a save had ended a battle and before it had deleted the battle's save.</summary>
    [Fact]
    public void ABattleThatASaveRecordsAsEndedIsDeletedAtTheNextStartAndThenTheRecord()
    {
        string battle = Path.Combine(Host.WritableFolder, "gameLevel2_game_DiffcultMode_hard.assets");
        File.WriteAllText(battle, "");

        // The list starts with its count, so this records one ended battle, the one whose file is
        // made above.
        StartWith((Sample with { EndedBattles = [1, 2, 2] }).Bytes());

        Assert.False(File.Exists(battle) || BattleSaves.Exists(2, game_DiffcultMode_hard, Camp_Axis));
        // The save equals the plain sample again, so the record is gone from disk too. Were it
        // kept, a later battle on the same level would be deleted at the next start.
        Assert.Equal(Sample.Bytes(), File.ReadAllBytes(SavePath));
    }

    [Theory, MemberData(nameof(Damages))]
    public void AnUnreadableSaveIsSetAsideAndANewGameBegins(string damage, bool savedHere)
    {
        // The usual name is taken, so the new file has to go to the next free one, unreadable2,
        // without replacing the earlier one.
        File.WriteAllText(SavePath + ".unreadable", "an earlier one");

        StartWith(Damaged[damage], savedHere);
        // Saving the new game right away shows that it writes to the normal path and does not
        // touch the bytes set aside.
        PlayerData.saveToFile();

        Assert.True(Notices.TryTake(out string notice));
        Assert.Contains("gamedata.assets.unreadable2", notice);
        Assert.Equal(Damaged[damage], File.ReadAllBytes(SavePath + ".unreadable2"));
        Assert.Equal("an earlier one", File.ReadAllText(SavePath + ".unreadable"));
        // Nothing read before the damage was found may leak into the new game, so money, progress
        // and troops are all at zero.
        Assert.Equal((0, 0, 0, true), (PlayerData.Money, PlayerData.m_curOpenLevel, PlayerData.m_troopDatas.Count, Global.mIsFirstSignIn));
    }

    [Fact]
    public void ABackupThatDoesNotReadChangesNothing()
    {
        StartWith(Sample.Bytes());
        // Differs from the loaded sample in progress, number of levels and version, so a backup
        // applied in part would show in the bytes saved at the end.
        SampleSave other = Sample with { Progress = 7, Levels = 3, Version = "1.0" };
        // A backup cut exactly at the end of a block is a valid older save, so these lengths are
        // left out of the cuts. If blocks ended at 40 and 90, the cuts would be 0 to 39 and 41 to
        // 89.
        int[] blockEnds = [.. Enumerable.Range(1, SampleSave.BlockCount).Select(blocks => other.Bytes(blocks).Length)];
        IEnumerable<byte[]> cuts = Enumerable.Range(0, blockEnds[^1]).Except(blockEnds).Select(length => other.Bytes()[..length]);

        Assert.All(cuts.Concat(Damaged.Values), bytes => Assert.False(PlayerData.loadFromBackup(bytes)));

        PlayerData.saveToFile();
        Assert.Equal(Sample.Bytes(), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void AShortBackupReplacesTheListsAndLeavesWhatItDoesNotHold()
    {
        StartWith(Sample.Bytes());

        Assert.True(PlayerData.loadFromBackup((Sample with { Progress = 7, Generals = [0] }).Bytes(2)));

        // Allied progress is in block 12, which the two-block backup lacks, so it keeps its 5.
        Assert.Equal((7, 5, 2), (PlayerData.m_curOpenLevel, PlayerData.m_curOpenLevelAllines, PlayerData.m_troopDatas.Count));
        // Lists are emptied even when the backup lacks their block: commitments or technologies of
        // the replaced game would not match the loaded troops and progress.
        Assert.Equal((0, 0, 0), (PlayerData.m_Generals.Count, PlayerData.m_curUsedTroop.Count, PlayerData.m_PlayerTechAllines.Count));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsReportedOnceAndLeavesTheOldFile()
    {
        StartWith(Sample.Bytes());
        // A folder under the draft's name keeps the draft from being created, so the save fails
        // before the old file is touched.
        Directory.CreateDirectory(SavePath + ".tmp");
        PlayerData.Money = 1;

        // The tuple is evaluated from left to right, so TryTake sees the notice of the TrySave
        // beside it.
        Assert.Equal((false, true), (PlayerData.TrySave(), Notices.TryTake(out _)));
        // The second failure in a row stays silent, so a full disk does not bring a notice at
        // every save.
        Assert.Equal((false, false), (PlayerData.TrySave(), Notices.TryTake(out _)));
        Assert.Equal(Sample.Bytes(), File.ReadAllBytes(SavePath));

        Directory.Delete(SavePath + ".tmp");
        Assert.True(PlayerData.TrySave());
        Directory.CreateDirectory(SavePath + ".tmp");
        // The successful save in between makes the next failure count as a new one, which is
        // reported again.
        Assert.Equal((false, true), (PlayerData.TrySave(), Notices.TryTake(out _)));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeSetAsideIsNeverOverwritten()
    {
        // The test depends on the longest path that Linux accepts.
        if (!OperatingSystem.IsLinux())
            return;

        // A folder so deep that the save and its draft fit the longest path, and the name to set it aside under does not.
        const int LongestPath = 4095;
        GameLoader.initData();
        // Folder names stay at 200 characters or fewer because a single name is limited too, and
        // the last one is cut to fit. The save path ends up 4,090 or 4,091 characters long: with
        // .tmp that is at most 4,095, with .unreadable at least 4,101.
        while (PlayerData.SavePath.Length + "x/.tmp".Length <= LongestPath)
            Global.mWritePath += new string('x', Math.Min(200, LongestPath - PlayerData.SavePath.Length - "/.tmp".Length)) + "/";
        Directory.CreateDirectory(Global.mWritePath);
        File.WriteAllText(PlayerData.SavePath, "damaged");
        PlayerData.loadFromFile();

        Assert.True(Notices.TryTake(out string notice) && notice.Contains("will not be saved"));
        // Saving stays off, although the draft would fit, because it would replace the sole copy
        // of the damaged save. The refusal brings no further notice.
        Assert.Equal((false, false), (PlayerData.TrySave(), Notices.TryTake(out _)));
        Assert.Equal("damaged", File.ReadAllText(PlayerData.SavePath));
    }

    [Fact]
    public void ANewGameMaySignInTodayAndWritesNothingYet()
    {
        GameLoader.initData();

        // With yesterday as the last sign-in day, today's sign-in is still open.
        Assert.Equal(Clock.Today.AddDays(-1), PlayerData.LastDay);
        Assert.False(File.Exists(SavePath));
        Assert.False(Notices.TryTake(out _));
    }

    [Fact]
    public void StartUpOpensTheSecondDifficultyOfWonLevelsAndSavesResearchThatIsDue()
    {
        GameLoader.initData();
        PlayerData.m_curOpenLevel = 3;
        PlayerData.m_curOpenedMode[1] = 2;
        // The Axis research starts a second later than due and is still running at the restart,
        // while the Allied one is just done.
        double due = Clock.UnixSeconds - GameData.mTechDatas[0].m_time;
        PlayerData.addUnlockingTeach(0, due + 1, Camp_Axis);
        PlayerData.addUnlockingTeach(0, due, Camp_Allies);
        PlayerData.saveToFile();
        byte[] before = File.ReadAllBytes(SavePath);

        Restart();
        GameLoader.initData();

        // Progress 3 means levels 0 to 2 are won, so each has at least difficulty 1 open. Level 1
        // keeps its higher 2, and level 3 stays at 0.
        Assert.Equal([1, 2, 1, 0], PlayerData.m_curOpenedMode[..4]);
        Assert.Equal((false, true), (PlayerData.IsPlayerHasTech(0, Camp_Axis), PlayerData.IsPlayerHasTech(0, Camp_Allies)));
        // A start time of -1 means that the technology is not being researched.
        Assert.Equal((due + 1, -1), (PlayerData.getUnlockingTeachTime(0, Camp_Axis), PlayerData.getUnlockingTeachTime(0, Camp_Allies)));
        // The test does not save after the restart, so the changed bytes show that the start
        // itself stored the finished research.
        Assert.NotEqual(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void OldAxisBattlesAreCleanedUpAtTheFirstStartOnly()
    {
        // An Axis file name has no camp suffix, and this one names no difficulty either, which
        // stands for easy. Allied names end in allines and must survive the clean-up.
        string axis = Path.Combine(Host.WritableFolder, "gameLevel4.assets");
        File.WriteAllText(axis, "");
        File.WriteAllText(Path.Combine(Host.WritableFolder, "gameLevel4_game_DiffcultMode_normalallines.assets"), "");
        GameLoader.initData();
        Assert.Equal((false, true), (File.Exists(axis), BattleSaves.Exists(4, game_DiffcultMode_normal, Camp_Allies)));

        // The same file made anew stands for a battle begun after the clean-up. It must survive,
        // as the first start has left its mark in the preferences.
        File.WriteAllText(axis, "");
        Restart();
        GameLoader.initData();
        Assert.True(BattleSaves.Exists(4, game_DiffcultMode_easy, Camp_Axis));
    }

    /// <summary>A kill after the clean-up finds its mark stored only with the troops of the deleted battles freed on disk.</summary>
    [Fact]
    public void TheCleanUpFreesTheTroopsOfTheBattlesThatItDeletesOnDiskBeforeItsMark()
    {
        string battle = Path.Combine(Host.WritableFolder, "gameLevel4_game_DiffcultMode_normal.assets");
        string[] battles = [battle, Path.Combine(Host.WritableFolder, "gameLevel11_game_DiffcultMode_hardallines.assets")];
        Array.ForEach(battles, file => File.WriteAllText(file, ""));
        // Written directly and not through StartWith, which would set the clean-up's mark and so
        // prevent the run under test.
        File.WriteAllBytes(SavePath, (Sample with { CommittedLevel = 4, Version = "1.0" }).Bytes());

        GameLoader.initData();

        Assert.Equal([false, true], battles.Select(File.Exists));
        Invariants.CheckCommitments();
        // The restart drops what is in memory, so the checks below see what the first start had
        // stored: troop 0 is free, troop 1 is still committed to the Allied battle, and the mark
        // is set.
        Restart();
        GameLoader.initData();
        Assert.Equal((false, true, true), (PlayerData.isTroopUsed(0), PlayerData.isTroopUsed(1), Prefs.Has("delet20190411")));
    }

    [Fact]
    public void LosingThePreferencesCostsNoBattle()
    {
        string battle = Path.Combine(Host.WritableFolder, "gameLevel4.assets");
        File.WriteAllText(battle, "");
        // No preference is set here, neither the clean-up's mark nor the version. The current
        // version inside the save is what tells the start that this is no old game whose battles
        // must go.
        File.WriteAllBytes(SavePath, (Sample with { Version = App.Version }).Bytes(15));

        GameLoader.initData();

        Assert.True(File.Exists(battle));
    }

    /// <summary>
    /// Restarts the game on the given save. The mark keeps the one-time clean-up from deleting
    /// battle files that a test has made, and savedHere decides whether the preference naming the
    /// troop layout exists. Preferences and file must be in place before initData, which reads
    /// both. Files that a test wrote to the folder beforehand are still there after Restart.
    /// </summary>
    void StartWith(byte[] save, bool savedHere = true)
    {
        Restart();
        Prefs.Set("delet20190411", 1);
        if (savedHere)
            Prefs.Set("version", App.Version);
        File.WriteAllBytes(SavePath, save);
        GameLoader.initData();
    }
}
