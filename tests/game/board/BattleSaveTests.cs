/*
 * Checks that a saved battle comes back as it was, that a save or level file with a value no
 * battle reaches is refused by a named rule, and that a good save outlives faults in the game's
 * own files. A typical test starts a battle from a text with Begin, ends two turns to get a save
 * on disk, alters the file or the battle, and loads it with Resume or LoadLevel. The damage cases
 * change the running battle through Board, Global and the piece shortcuts and write it again with
 * Board.WriteBattle, so they need a battle in progress.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class BattleSaveTests : BattleTest
{
    const game_DiffcultMode Hard = game_DiffcultMode.game_DiffcultMode_hard;

    /// <summary>
    /// Places are row, then column, counted from 0. In row 4 the ship at 4,5 lies on the first ~,
    /// right beside the carrier at 4,4 that it takes aboard, and the destroyer at 4,10 waits
    /// further along the same row.
    /// </summary>
    const string Harbour = """
        map
          . . . . . . . . . . . .
           . . . . . . . . . . .
          . . . . . . . . . . . .
           . . . . . ~ ~ ~ ~ ~ ~
          . . . . . ~ ~ ~ ~ ~ ~ ~
           . . . . . ~ ~ ~ ~ ~ ~
          . . . . . . . . . . . .
        enemy town 0,11
        player axis_transport_ship 4,5
        player axis_carrier 4,4
        player axis_rifles 4,3
        player axis_cavalry 3,3
        enemy allied_destroyer 4,10 role garrison
        """;

    /// <summary>The end of a save with no computer-played friends, no groups on pieces or the board, and one task with one target.</summary>
    const int Tail = 4 + 4 + 1 + 4 + 16;

    /// <summary>All that a save would hold, and the counters that are worked out anew.</summary>
    static string State() =>
        $"{Convert.ToHexString(FileUtils.ToBytes(Board.WriteBattle))} {Global.m_curPlayerUnitNum} {string.Join(',', Play.MiscountedFog())}";

    /// <summary>
    /// The files are copied after two turns, the battle is played on, the copies are put back, and
    /// the battle is resumed and played on once more. Both runs must give the same list of states.
    /// </summary>
    [Fact]
    public void AResumedBattleGoesOnExactlyAsTheUninterruptedOne()
    {
        Begin("""
            troops 0,0 5,2 6,2
            player town 3,3
            player axis_heavy_tank 3,3 rank 2 general 0:3
            player axis_fighter 1,1
            player axis_rifles 6,4 computer
            player bunker 4,4
            enemy allied_rifles 5,10 7,12
            enemy allied_light_tank 2,14 general 25:4
            enemy allied_field_gun 4,12
            enemy allied_cavalry 9,9 role garrison
            enemy town 6,14 builds allied_rifles,allied_cavalry,allied_armoured_car every 3
            nobody oil_well 7,8
            on turn 4
              arrive enemy allied_assault at 6,14
              morale theirs 9
            """, Hard, prepare: () =>
        {
            Global.m_troopIdxInGame[1] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, 18).m_idx;
            PlayerData.saveToFile();
        });
        // A damaged tank and a fighter with fuel for two turns make health and fuel differ from a
        // fresh piece's, so a resume that filled them up again would show.
        At(3, 3).addHp(-60);
        At(1, 1).setCurOil(2 * At(1, 1).mPiecesData.mCostGongOil);
        // The newest piece falls before the save, so that the next free number lies past every saved one.
        BoardTile beside = Tile(3, 3).Surroundings.First(tile => tile.mObjPiece == null && tile.useable);
        int enemy = Board.CountryAfter(Board.m_CurrentPlayerCountry);
        PiecesLogic newcomer = Board.BuildPieces(PieceIds.FirstAlliedTroop, enemy, beside.mObjTile);
        Host.Step();
        // Cripple hands back the piece that it is given, which lets it stand inside the order. The
        // assertion below makes sure that this one attack was enough.
        Host.Order(At(3, 3), Cripple(newcomer).Tile!);
        Assert.False(newcomer.Exists());
        EndTurns(2);
        // Copied before the battle goes on, since the turns that follow may write to the same
        // folder.
        var files = Directory.GetFiles(Host.WritableFolder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        List<string> uninterrupted = PlayOn(skip: false);

        foreach ((string file, byte[] contents) in files)
            File.WriteAllBytes(file, contents);
        Resume(Hard);

        // One run is played with skip and the other without, so skipping may not change the
        // outcome either.
        Assert.Equal(uninterrupted, PlayOn(skip: true));
        // The newcomer accounts for one. A higher sum shows that the battle held further fights,
        // without which the comparison would prove little.
        Assert.True(Global.m_killedInGame + Global.m_lostInGame > 1);

        List<string> PlayOn(bool skip)
        {
            // Seeded alike before each run, so that chance falls the same way. The list holds the
            // state at the start and after up to four turns, fewer if the battle is decided
            // sooner.
            Host.Engine.Random = new Random(7);
            List<string> states = [State()];
            while (states.Count < 5 && !Board.IsDecided)
            {
                EndTurns(1, skip);
                states.Add(State());
            }
            return states;
        }
    }

    [Fact]
    public void ALoadedLorryInAShipSurvivesASaveAndGoesDownWithIt()
    {
        Begin(Harbour);
        // The carrier takes in both units from their tiles, and then the ship takes in the
        // carrier. The order matters, as it makes a hold within a hold for the save to carry.
        Serve(At(4, 4), Global.CMD_TAG_ZHUANGZAI, Tile(4, 3), Tile(3, 3));
        Serve(At(4, 5), Global.CMD_TAG_ZHUANGZAI, Tile(4, 4));
        EndTurns(2);

        Resume();
        PiecesLogic ship = At(4, 5);
        Assert.Equal(["axis_cavalry", "axis_rifles"], ship.m_zhuangzai.Single().m_zhuangzai.Select(unit => unit.mPiecesData.mPrefabPath));
        // The carrier, the rifles and the cavalry make three; the ship is not in this count. The
        // losses below do include it, which is why they come to four.
        Assert.Equal(3, Global.m_curPlayerUnitNum);

        // The move ends at 4,9, next to the destroyer at 4,10, and the crippled ship is lost
        // before the turn is over.
        Host.Order(Cripple(ship), Tile(4, 9));
        Assert.Equal((4, 0), (Global.m_lostInGame, Global.m_curPlayerUnitNum));
        // The turn's report lists each of them.
        Assert.Equal(["axis_carrier", "axis_cavalry", "axis_rifles", "axis_transport_ship"],
            Global.m_lossData.Select(type => GameData.mPiecesData[type].mPrefabPath).Order());
        Assert.DoesNotContain(Play.Pieces, piece => piece is { IsPlayers: true, CanMove: true });
    }

    /// <summary>
    /// A piece's general and the general's level are written as one number, the id plus a thousand for each level; a piece
    /// without a general writes -1 whatever its level, and older files wrote 999 for none.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 4007)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 3, 3000)]
    [InlineData(-1, 2, -1)]
    public void AGeneralAndItsLevelAreWrittenAsOneNumber(int general, int level, int written)
    {
        using var stream = new MemoryStream();
        using (var bw = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            new PieceIdentity(3, 9, "", general, level).Write(bw);

        // The general's number is the last thing that an identity writes, so it is read from the
        // final four bytes, in the little-endian order that BinaryWriter uses.
        Assert.Equal(written, BinaryPrimitives.ReadInt32LittleEndian(stream.ToArray().AsSpan(^sizeof(int))));
    }

    /// <summary>
    /// 4007 is four thousands and 7, so general 7 at level 4, while 5 has no thousands and gives
    /// level 0. Both -1 and 999 come back as general -1 at level 0.
    /// </summary>
    [Theory]
    [InlineData(4007, 7, 4)]
    [InlineData(0, 0, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(-1, -1, 0)]
    [InlineData(999, -1, 0)]
    public void OneNumberIsReadAsAGeneralAndItsLevel(int written, int general, int level)
    {
        using var stream = new MemoryStream();
        using (var bw = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // The fields in the order in which an identity is read: the type, the piece's number,
            // a string, and last the general together with its level.
            bw.Write(3);
            bw.Write(9);
            bw.Write("");
            bw.Write(written);
        }
        // Disposing of the writer flushes it, and leaveOpen keeps the stream usable afterwards.
        // Reading has to begin at the front again.
        stream.Position = 0;

        PieceIdentity identity = PieceIdentity.Read(new BinaryReader(stream));

        Assert.Equal((general, level), (identity.GeneralId, identity.GeneralLevel));
    }

    /// <summary>The half-track and the riflemen it carries are the player's two units, before and after the resume.</summary>
    [Fact]
    public void CargoResumedInItsHoldCountsOnceWhenSetDown()
    {
        Begin("player axis_carrier 4,4\nplayer axis_rifles 4,3");
        Serve(At(4, 4), Global.CMD_TAG_ZHUANGZAI, Tile(4, 3));
        EndTurns(2);

        Resume();
        Serve(At(4, 4), Global.CMD_TAG_XIEXIA, Tile(4, 5));

        // Riflemen counted once in the hold and once more on being set down would bring the number
        // to three.
        Assert.Equal((PieceIds.FirstAxisTroop, 2), (At(4, 5).mPiecesIdx, Global.m_curPlayerUnitNum));
    }

    [Fact]
    public void UnitsBuiltInABattleActFromTheNextTurnAndAreSavedEach()
    {
        Begin("player axis_rifles 4,4");
        int player = Board.m_CurrentPlayerCountry;
        PiecesLogic[] built = [.. new[] { Tile(6, 6), Tile(6, 9) }.Select(tile => Board.BuildPieces(PieceIds.FirstAxisTroop, player, tile.mObjTile))];
        Host.Step();

        Host.TapTile(built[0].Tile!);
        // A unit has nowhere to go in the turn in which it is built; the same tap after one ended
        // turn finds it a path.
        Assert.Empty(built[0].moveAblePath);
        EndTurns(1);
        Host.TapTile(built[0].Tile!);
        Assert.NotEmpty(built[0].moveAblePath);
        EndTurns(1);

        Resume();
        // The two are of one type, so each is looked for on its own tile, and neither can stand in
        // for the other.
        Assert.Equal((true, true), (Tile(6, 6).mObjPiece is { IsPlayers: true }, Tile(6, 9).mObjPiece is { IsPlayers: true }));
    }

    [Fact]
    public void ATargetDestroyedBeforeTheSaveStaysDestroyed()
    {
        Begin("""
            player axis_light_tank 4,4 6,4
            enemy allied_rifles 4,5 6,5 role garrison
            change 4,5 as first
            change 6,5 as second
            enemy town 9,9
            task destroy first second limit 9
            """);
        // One target falls before the save and the other after the resume. The win shows that the
        // resumed task still took the first as done, though it no longer stands on the board.
        Host.Order(At(4, 4), Cripple(At(4, 5)).Tile!);
        EndTurns(2);

        Resume();
        Host.Order(At(6, 4), Cripple(At(6, 5)).Tile!);

        Assert.True(Global.m_isGameWin);
    }

    [Fact]
    public void ASaveThatEndsAfterItsPiecesKeepsTheLevelsTasks()
    {
        Begin("player axis_rifles 4,4\nenemy village 4,5 as goal\nenemy town 9,9\ntask capture goal");
        EndTurns(2);
        // Tail comes to 29 bytes, which here is everything after the pieces: the empty lists and
        // the one task with its one target. A second task, or a piece played by the computer,
        // would make the end longer, and the cut would no longer fall right behind the pieces.
        File.WriteAllBytes(BattleSaves.CurrentPath, File.ReadAllBytes(BattleSaves.CurrentPath)[..^Tail]);

        Resume();
        EndTurns(1);
        // A battle starts in round 1, so two ended turns before the resume and one after it lead
        // to round 4.
        Assert.Equal((4, false, 4), (Board.m_trunData.m_RoundCount, Board.IsDecided, Play.Pieces.Count));

        // Only the level's task makes the village a goal, and the shortened save has lost it, so a
        // win here shows that the task was taken up again from the level.
        March(At(4, 4), Tile(4, 5));
        Assert.True(Global.m_isGameWin);
    }

    /// <summary>
    /// A save from before the next number was kept numbers on from its highest saved piece. One of a later version, which
    /// keeps more after the number, keeps its number, which lies past the newest units that fell.
    /// </summary>
    [Theory]
    [InlineData(false, 0), InlineData(true, 5)]
    public void TheNextNumberIsTakenFromTheTurnStateWhenItHoldsOne(bool isLater, int fallen)
    {
        Begin("player axis_rifles 4,4\nenemy allied_rifles 8,8");
        EndTurns(2);
        // Raises the next number as five units would that were built and fell, so that it can no
        // longer be worked out from the pieces in the save.
        PiecesLogic.m_maxpGuid += fallen;
        (byte[] save, int blob, int next) = SaveWithItsTurnState();
        // The later form keeps the next number inside the counted block and adds three bytes that
        // the reader has to pass over; the earlier form stops before the number. For a turn state
        // of N bytes the block is N + 7 or N long, where the save as written has N + 4.
        byte[] turnState = isLater ? [.. save[(blob + sizeof(int))..(next + sizeof(int))], 1, 2, 3] : save[(blob + sizeof(int))..next];
        // The length in front of the block is rewritten to match, or the reader would lose its
        // place in everything that follows.
        File.WriteAllBytes(BattleSaves.CurrentPath,
            [.. save[..blob], .. BitConverter.GetBytes(turnState.Length), .. turnState, .. save[(next + sizeof(int))..]]);
        int expected = isLater ? PiecesLogic.m_maxpGuid : Play.Pieces.Max(piece => piece.m_guid) + 1;

        Resume();

        // A save resumes in the turn after the one in which it was written. This one was written
        // in round 3 and gives 4, whereas the file that EndTurns(2) leaves behind resumes in round
        // 3.
        Assert.Equal((4, 4, expected), (Board.m_trunData.m_RoundCount, Play.Pieces.Count, PiecesLogic.m_maxpGuid));
    }

    /// <returns>The save as it would be written now, where its turn state's length stands, and where the next number does.</returns>
    static (byte[] Save, int Blob, int Next) SaveWithItsTurnState()
    {
        byte[] save = FileUtils.ToBytes(Board.WriteBattle);
        PiecesLogic.m_maxpGuid++;
        // Two saves that differ only in the next number part ways where it is stored. Adding one
        // always changes the lowest byte of an int, which is written first, so the common prefix
        // ends exactly where the number begins.
        int next = save.AsSpan().CommonPrefixLength(FileUtils.ToBytes(Board.WriteBattle));
        PiecesLogic.m_maxpGuid--;
        // Worked out backwards: the turn state lies right before the number, and the block's
        // length right before the turn state. That length covers the turn state and the number
        // together, hence the four bytes added in the check below.
        int turnState = (int)FileUtils.SerializeBinary(Board.m_trunData).Length, blob = next - turnState - sizeof(int);
        Assert.Equal(turnState + sizeof(int), BinaryPrimitives.ReadInt32LittleEndian(save.AsSpan(blob)));
        return (save, blob, next);
    }

    [Fact]
    public void AUnitThatChangedSidesKeepsResumingWithTheHealthItBroughtAlong()
    {
        Begin("""
            technologies field_rations
            enemy allied_rifles 9,14 as convert role garrison
            on turn 2
              defect convert
            """);
        PiecesLogic convert = At(9, 14);
        EndTurns(2);
        float brought = convert.getCurHp();
        // The enemy's research gave it more health than the player's gives its own.
        Assert.True(convert.IsPlayers && brought > PiecesLogic.AsBuiltNow(convert.mPiecesData).mHp);

        // The battle is resumed, played for a turn and resumed again, so the health has to last
        // over more than one round trip. The unit is looked up by its number, because a resumed
        // battle has pieces of its own.
        for (int resumed = 0; resumed < 2; resumed++)
        {
            Resume();
            // A file set aside would mean that the health was refused as being more than the
            // player's own units are given.
            Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
            convert = Play.Pieces.Single(piece => piece.m_guid == convert.m_guid);
            Assert.Equal((brought, true), (convert.getCurHp(), convert.IsPlayers));
            EndTurns(1);
        }
        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
    }

    [Fact]
    public void ABattleResumesAfterARestoreThatTakesBackTheResearchOfItsUnits()
    {
        byte[] beforeResearch = [];
        Begin("player axis_rifles 4,4", prepare: () =>
        {
            // This runs within Begin, so the backup is taken before the research is added and
            // before the battle starts, and it is there by the time that it is restored below.
            beforeResearch = BackupRecord.Capture()!.ToBytes();
            foreach (TechData tech in GameData.mTechDatas.Values.Where(tech => tech.m_name is "Field Rations" or "Bandoliers"))
                PlayerData.removeUnlockingTeachAddTeach(tech.m_id, Camp.Camp_Axis);
            PlayerData.saveToFile();
        });
        (float health, int ammunition) = (At(4, 4).getCurHp(), At(4, 4).getCurBullet());
        // Both lie above the type's own figures, which shows that the research was at work when
        // the unit was set up.
        Assert.True(health > At(4, 4).mPiecesData.mHp && ammunition > At(4, 4).mPiecesData.m_bulletCap);
        EndTurns(2);

        // The restored profile lacks the research, so the saved unit has more health and
        // ammunition than the player's units would now get. The resume must accept both and leave
        // them as they are.
        Assert.True(BackupRecord.TryRestore(beforeResearch));
        PlayerData.saveToFile();
        Resume();

        Assert.Equal((health, ammunition, 3), (At(4, 4).getCurHp(), At(4, 4).getCurBullet(), Board.m_trunData.m_RoundCount));
    }

    [Fact]
    public void AGarrisonKeepsItsPlaceAtTheFrontOfItsBuilding()
    {
        Begin("player axis_rifles 0,0 4,4");
        Vector2 place = At(0, 0).Object.Point;
        // Each unit's Y is taken relative to the centre of its own tile, so that the rows can be
        // compared: the garrison at 0,0 lies more than 0.05 below where the unit at 4,4 lies.
        Assert.True(place.Y - Tile(0, 0).Centre.Y < At(4, 4).Object.Point.Y - Tile(4, 4).Centre.Y - 0.05f);
        EndTurns(2);

        Resume();

        Assert.Equal(place, At(0, 0).Object.Point);
    }

    [Fact]
    public void AnUnreadableSaveIsSetAsideAndTheLevelStartsAfresh()
    {
        Begin(Harbour);
        // The first turn to end leaves no save and the second one does, which is why the tests
        // that resume first end two.
        EndTurns(1);
        Assert.False(File.Exists(BattleSaves.CurrentPath));
        EndTurns(1);
        // A single missing byte is enough, as the last number can then not be read. The save is
        // refused whole and not used up to the break.
        File.WriteAllBytes(BattleSaves.CurrentPath, File.ReadAllBytes(BattleSaves.CurrentPath)[..^1]);

        Play.LoadLevel(Camp.Camp_Axis, LevelId, resume: true);
        Host.Await<LoadingView>();
        Host.WaitUntil(() => Scenes.Current == GameApp.MenuScene && Play.Shows("set aside"));

        Assert.False(File.Exists(BattleSaves.CurrentPath));
        Assert.Single(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        // The refused save does not stand in the way of the level, which begins again in round 1.
        Host.StartLevel(Camp.Camp_Axis, LevelId);
        Assert.Equal(1, Board.m_trunData.m_RoundCount);
    }

    /// <summary>
    /// The damage cases rely on these places: the tank shares 3,3 with a town, the carrier at 7,7
    /// can be loaded with the rifles at 5,5, 8,8 and 9,8, and the town at 10,15 has production. The
    /// single task with its single target gives the save the ending that Tail measures.
    /// </summary>
    const string Garrison = """
        player town 3,3
        player axis_heavy_tank 3,3 general 0:3
        player axis_rifles 5,5
        enemy allied_rifles 6,12 as goal role garrison
        enemy town 10,15 builds allied_rifles every 3
        player axis_carrier 7,7
        player axis_rifles 8,8
        player axis_rifles 9,8
        player axis_fighter 1,2
        task destroy goal limit 20
        """;

    /// <summary>
    /// These shortcuts look at the board whenever they are read. They therefore follow the battle
    /// that is running, also after a resume, and a case that moves a piece changes what they find.
    /// </summary>
    static PiecesLogic Tank => At(3, 3);
    static PiecesLogic Enemy => At(6, 12);

    static PiecesLogic HalfTrack => At(7, 7);

    static PiecesLogic Fighter => At(1, 2);

    static ProductAI Production => At(10, 15).Production!;

    /// <summary>Ways to make an arrival, sound as it stands, into an event that no level holds.</summary>
    static readonly Dictionary<string, Action<GanmeEventData>> UnsoundItems = new()
    {
        ["of no kind"] = item => item.m_eventType = (GameEvent.GameEventType)99,
        ["of no one's morale"] = item => item.m_ShiQiInfluence = (GanmeEventData.ShiqiType)99,
        ["before any turn"] = item => item.m_turnIdx = -2,
        ["with a negative pause"] = item => item.m_waitTime = -0.5f,
        ["with a pause past the longest"] = item => item.m_waitTime = GanmeEventData.LongestWait + 0.5f,
        ["of an unknown scene"] = item => (item.m_eventType, item.m_cinemaIdx) = (GameEvent.GameEventType.GameEventType_Cinema, int.MaxValue),
        ["raising morale past the most"] = item =>
            (item.m_eventType, item.m_ShiqiChange) = (GameEvent.GameEventType.GameEventType_ChangeShiqi, MostMorale + 1),
        ["bringing a type that the tables lack"] = item => item.m_piecesIdx = int.MaxValue,
        ["bringing a piece of no country"] = item => item.m_CountryIdx = BoardLogic.NoCountry,
        ["bringing a piece past the last country"] = item => item.m_CountryIdx = Board.mCountries.Count,
        ["bringing an unknown general"] = item => item.m_GeneralIdx = 500,
        ["bringing a general past the top level"] = item => item.m_GeneralLevel = TopGeneralLevel + 1,
        ["bringing a general for the computer past the top level"] = item =>
            (item.m_eventType, item.m_GeneralLevel) = (GameEvent.GameEventType.GameEventType_AddTroopWithAi, TopGeneralLevel + 1),
    };

    /// <summary>Saves with one value that no battle reaches, each made from the resumed battle, and the rule that refuses it.</summary>
    public static TheoryData<string> Impossibilities => [.. ImpossibleValues.Keys];

    /// <summary>
    /// Each case pairs the rule that must refuse it with a function that makes the damaged save.
    /// The work is left to a function because there is no battle to damage until the test has
    /// resumed one.
    /// </summary>
    static readonly Dictionary<string, (string Rule, Func<byte[]> Make)> ImpossibleValues = new Dictionary<string, (string, Func<byte[]>)>
    {
        // The first three run out of bytes, so the reader's own message is expected and no rule.
        // The garbled save keeps its length and its first 200 bytes, and so has to be caught by a
        // rule, the one on flags.
        ["empty"] = (EndOfFile, () => []),
        ["cut in half"] = (EndOfFile, () => Written()[..(Written().Length / 2)]),
        ["cut by a byte"] = (EndOfFile, () => Written()[..^1]),
        ["garbled after its header"] = ("flag", () => [.. Written().Select((value, index) => index < 200 ? value : (byte)0x7f)]),
        ["turn counters that differ"] = ("turn counter", Saved(() => Board.m_trunData.m_RoundCount = 2097155)),
        ["turn long past the limit"] = ("turn past the limit", Saved(() => Board.m_trunData.m_RoundCount = Global.m_roundInGame = 2097155)),
        ["turn at the limit"] = ("turn past the limit", Saved(() => Board.m_trunData.m_RoundCount = Global.m_roundInGame = TurnLimit)),
        ["the computer's turn"] = ("turn", Saved(() =>
        {
            // Country and camp change together, so the save agrees with itself and is refused for
            // whose turn it is. A camp that does not fit its country is a case of its own further
            // down.
            int enemy = Board.CountryAfter(Board.m_CurrentPlayerCountry);
            (Board.m_trunData.m_curRoundCountry, Board.m_trunData.m_curRoundCounterCamp) = (enemy, Board.CampOf(enemy));
        })),
        ["the computer's first turn"] = ("first turn", Saved(() => Board.m_trunData.m_firstRoundCountry = Enemy.countryIdx)),
        ["negative gold"] = ("stock of materials", Saved(() => Board.Gold = -1)),
        ["gold that the next income would wrap"] = ("stock of materials", Saved(() => Board.Gold = 2147483637)),
        ["steel past the most"] = ("stock of materials", Saved(() => Board.Steel = BoardLogic.MostMaterials + 1)),
        ["negative losses"] = ("count of losses", Saved(() => Global.m_lostInGame = -3)),
        ["more losses than pieces numbered"] = ("count of losses", Saved(() => Global.m_lostInGame = 2097155)),
        ["more kills than pieces numbered"] = ("count of kills", Saved(() => Global.m_killedInGame = 2097155)),
        ["more units built than pieces numbered"] = ("count of units built", Saved(() => Global.m_productInGame = PiecesLogic.m_maxpGuid + 1)),
        ["troop slots"] = ("troop", Saved(() => Global.m_troopIdxInGame = [4, 4, -1])),
        ["generals used"] = ("general", Saved(() => Global.m_curUsedGeneralIngame.Add(int.MaxValue))),
        ["technology"] = ("technology", Saved(() => Board.m_enemyTech = [int.MaxValue])),
        ["flag"] = ("flag", Saved(() => Board.m_flags[^1] = "nowhere")),
        // The enemy's research is the level's, whereas a restored backup may have taken back some of the player's.
        ["fuel"] = ("fuel", Saved(() => Enemy.setCurOil(Enemy.getAllOil() + 1))),
        ["fuel of the player's"] = ("fuel", Saved(() => Tank.setCurOil(Tank.getAllOil() * 2))),
        ["ammunition"] = ("ammunition", Saved(() => Tank.addBullet(-Tank.getCurBullet() - 1))),
        ["health"] = ("strength", Saved(() =>
        {
            // The tank is put back to one round of construction and that round is worked off
            // again, which leaves it with a strength that the rule refuses.
            Tank.m_createRound = 1;
            Tank.addBuildRound();
        })),
        ["health with a full health to match"] = ("strength", Saved(() =>
        {
            // The same step as in the case above, but twenty times over. Comparing the strength
            // with the piece's own full health is not enough to catch this one.
            for (int growth = 0; growth < 20; growth++)
            {
                Tank.m_createRound = 1;
                Tank.addBuildRound();
            }
        })),
        ["production"] = ("production pace", Saved(() => At(10, 15).Production!.m_RoundDelta = -1)),
        ["construction"] = ("construction", Saved(() => Tank.m_createRound = Tank.mPiecesData.mBuildRound + 1)),
        ["rank"] = ("rank", Saved(() => Tank.m_level = Global.MaxTroopRank + 1)),
        ["morale"] = ("morale", Saved(() => Tank.m_shiqi = 51)),
        ["encirclement"] = ("encirclement or kills", Saved(() => Tank.m_baoweiShiqi = BoardLogic.TightestEncirclement - 1)),
        ["general's level"] = ("general's level", Saved(() => Tank.m_GeneralLevl = 11)),
        ["camp"] = ("camp", Saved(() => Tank.countryCamp = Camp.Camp_Allies)),
        ["troop"] = ("troop", Saved(() => Tank.m_troopId = 7)),
        ["behaviour"] = ("behaviour", Saved(() => Enemy.m_AIName = "daydream")),
        ["twin numbers"] = ("piece number", Saved(() => Enemy.m_guid = Tank.m_guid)),
        ["next number taken"] = ("piece number", Saved(() => PiecesLogic.m_maxpGuid = Play.Pieces.Max(piece => piece.m_guid))),
        ["next number without room for the last turn"] = ("next piece number", Saved(() =>
        {
            (Board.m_trunData.m_RoundCount, Global.m_roundInGame) = (TurnLimit - 1, TurnLimit - 1);
            // Round 19 of 20 leaves one turn, which needs room for MostPiecesInATurn numbers. This
            // value is one past the highest that leaves such room; the highest itself is resumed
            // in the test of the last values.
            PiecesLogic.m_maxpGuid = int.MaxValue - BoardLogic.MostPiecesInATurn + 1;
        })),
        ["last number"] = ("piece number", Saved(() => Enemy.m_guid = int.MaxValue)),
        ["next number without room for the turns left"] = ("next piece number", Saved(() => PiecesLogic.m_maxpGuid = int.MaxValue)),
        ["enemy played for the player"] = ("piece of the player's that the computer plays", Saved(() => Enemy.m_isPlayerAi = true)),
        ["task of no limit's kind"] = ("task", Saved(() => Board.m_GameTask[0] = Board.m_GameTask[0] with { m_TurnNum = -2 })),
        ["task limit past the longest battle"] = ("task",
            Saved(() => Board.m_GameTask[0] = Board.m_GameTask[0] with { m_TurnNum = BoardLogic.LongestBattle + 1 })),
        ["arrival's general"] = ("event", Saved(() => Board.Events = Later(new()
        {
            m_eventType = GameEvent.GameEventType.GameEventType_AddTroop,
            m_piecesIdx = Enemy.mPiecesIdx,
            m_CountryIdx = Enemy.countryIdx,
            m_GeneralIdx = 0,
            m_GeneralLevel = -3,
            m_targetObject = Enemy.m_tileObject,
        }))),
        ["morale change"] = ("event", Saved(() => Board.Events = Later(new()
        {
            m_eventType = GameEvent.GameEventType.GameEventType_ChangeShiqi,
            m_ShiQiInfluence = GanmeEventData.ShiqiType.ShiqiType_MyAll,
            m_ShiqiChange = int.MinValue,
        }))),
        ["type"] = ("piece type", () => WithNumber(() => Tank.m_guid++, before: 1, int.MaxValue)),
        ["cargo of a piece left out"] = ("piece without a place", CargoOfACarrierOffTheBoard),
        ["two units on one tile"] = ("pair of pieces on one tile", Saved(() => Tile(5, 5).Put(Tank, onTop: true))),
        ["cargo of a kind that the hold does not take"] = ("cargo", Saved(() => Load(Tank))),
        ["cargo of another country"] = ("cargo", Saved(() => Load(Enemy))),
        ["cargo of a number that no piece has"] = ("cargo", () =>
        {
            // The rifles are real cargo that the hold takes, so the record gets an entry for them.
            // Only then is there a number to replace with one that no piece has.
            Load(At(5, 5));
            return WithPieceValue(HalfTrack, CargoAt, BitConverter.GetBytes(1_000_000));
        }
        ),
        ["cargo past the hold"] = ("cargo", Saved(() =>
        {
            // Three units of a kind that the hold takes. Two in such a carrier survive a save in
            // the test with the ship, so it is the third that is one too many.
            Load(At(5, 5));
            Load(At(8, 8));
            Load(At(9, 8));
        })),
        ["another level"] = ("level", AnotherLevel),
        ["countries without their flags"] = ("list of countries", Saved(() => Board.m_flags.Add(Board.m_flags[0]))),
        ["countries without their camps"] = ("list of countries", Saved(() => Board.mCountrySide.Add(Camp.Camp_Axis))),
        ["player before the first country"] = ("player", Saved(() => Board.m_CurrentPlayerCountry = -1)),
        ["player past the last country"] = ("player", Saved(() => Board.m_CurrentPlayerCountry = Board.mCountries.Count)),
        ["side of no camp"] = ("camp", Saved(() => Board.mCountrySide[^1] = Camp.Camp_none)),
        ["side past the camps"] = ("camp", Saved(() => Board.mCountrySide[^1] = Camp.Camp_Max)),
        ["side past the camps of a country without pieces"] = ("camp", Saved(() =>
        {
            // The country is added to all three lists, since they have to stay equally long.
            // Otherwise the save would be refused for its list of countries and the camp would not
            // be reached.
            Board.mCountries.Add("Nowhere");
            Board.mCountrySide.Add(Camp.Camp_Max);
            Board.m_flags.Add(Board.m_flags[0]);
        })),
        ["negative starting gold"] = ("stock of materials", Saved(() => Board.m_initGold = -1)),
        ["negative starting oil"] = ("stock of materials", Saved(() => Board.m_initOil = -1)),
        ["negative starting steel"] = ("stock of materials", Saved(() => Board.m_initSteel = -1)),
        ["opening dialogue"] = ("opening dialogue", Saved(() => Board.m_startGameCinemaIdx = int.MaxValue)),
        ["production of an unknown type"] = ("piece type", Saved(() => Production.m_productIdx = [int.MaxValue])),
        ["production for the player of an unknown type"] = ("piece type", Saved(() => Production.m_productIdx2 = [int.MaxValue])),
        ["more production weights than types"] = ("production weights", Saved(() => Production.m_rdms = [50, 50])),
        ["negative production weight"] = ("production weights", Saved(() => Production.m_rdms = [-1])),
        ["production weight past a hundred"] = ("production weights", Saved(() => Production.m_rdms = [101])),
        ["production for a negative count of enemies"] = ("production pace", Saved(() => Production.m_maxEnemies = -1)),
        ["production waiting a negative time"] = ("production pace", ProductionWaitingANegativeTime),
        ["country before none"] = ("country", Saved(() => Tank.countryIdx = BoardLogic.NoCountry - 1)),
        ["country past the last"] = ("country", Saved(() => Tank.countryIdx = Board.mCountries.Count)),
        ["unknown general"] = ("general", Saved(() => Tank.m_GeneralId = 500)),
        ["rank below none"] = ("rank", Saved(() => Tank.m_level = -1)),
        ["morale below the least"] = ("morale", Saved(() => Tank.m_shiqi = -51)),
        ["strength not a number"] = ("strength", () => WithPieceValue(Enemy, HealthAt, BitConverter.GetBytes(float.NaN))),
        ["negative strength of a town"] = ("strength", () => WithPieceValue(At(0, 0), HealthAt, BitConverter.GetBytes(-1f))),
        ["a unit without strength"] = ("strength", () => WithPieceValue(At(5, 5), HealthAt, BitConverter.GetBytes(0f))),
        ["troop's placeholder"] = ("piece", () => WithNumber(() => Tank.m_guid++, before: 1,
            GameData.mPiecesData.Values.First(type => type.mType == pieces_type.pieces_troop).mIdx)),
        ["negative piece number"] = ("piece", Saved(() => At(5, 5).m_guid = -1)),
        ["troop below none"] = ("piece", Saved(() => Tank.m_troopId = -2)),
        ["fuel below empty"] = ("fuel", Saved(() => HalfTrack.setCurOil(-1))),
        ["a plane's fuel past two turns' burn below empty"] = ("fuel", Saved(() => Fighter.setCurOil(-2 * Fighter.mPiecesData.mCostGongOil - 1))),
        ["ammunition past the most"] = ("ammunition", () => WithPieceValue(Tank, AmmunitionAt, BitConverter.GetBytes(Tank.getAllBullet() + 1))),
        ["construction below none"] = ("construction", Saved(() => Tank.m_createRound = -1)),
        ["negative experience"] = ("experience", () => WithPieceValue(Enemy, ExperienceAt, BitConverter.GetBytes(-1))),
        ["rank that its experience has not earned"] = ("experience", Saved(() => Enemy.m_level = Global.MaxTroopRank)),
        ["encirclement past none"] = ("encirclement or kills", Saved(() => Tank.m_baoweiShiqi = 1)),
        ["negative kills"] = ("encirclement or kills", () => WithPieceValue(Enemy, KillsAt, BitConverter.GetBytes(-1))),
        ["piece's kills past the pieces numbered"] = ("piece's kills",
            () => WithPieceValue(Enemy, KillsAt, BitConverter.GetBytes(PiecesLogic.m_maxpGuid + 1))),
        ["production of a unit"] = ("production", Saved(() => Tank.Production = new ProductAI(Tank))),
        ["piece played by the computer twice"] = ("piece number", APiecePlayedByTheComputerTwice),
        ["task naming a piece that the save lacks"] = ("piece number", ATaskNamingAPieceThatTheSaveLacks),
        ["events of a piece that the save lacks"] = ("piece number", EventsOfAPieceThatTheSaveLacks),
        ["task of no kind"] = ("task", Saved(() => Board.m_GameTask[0] = Board.m_GameTask[0] with { m_taskType = (BoardLogic.GameMianTask)99 })),
        ["troop slot below empty"] = ("troop", Saved(() => Global.m_troopIdxInGame[2] = -2)),
        // The first troop is numbered 0.
        ["troop 0 left out of the slots"] = ("troop", Saved(() => (Tank.m_troopId, Global.m_troopIdxInGame[0]) = (0, -1))),
        ["two pieces of one troop"] = ("troop", Saved(() => Tank.m_troopId = At(5, 5).m_troopId = Global.m_troopIdxInGame[0])),
        ["events of a piece that are not sound"] = ("event", Saved(() => Enemy.Events = TurnEvents(Arrival(item => item.m_piecesIdx = int.MaxValue)))),
        ["events of which one is not sound"] = ("event", Saved(() => Board.Events = TurnEvents(Arrival(_ => { }), Arrival(item => item.m_piecesIdx = int.MaxValue)))),
        ["piece played by the computer that the save lacks"] = ("piece number", () =>
        {
            // With the tank marked, the list of pieces played by the computer has one entry. It
            // lies right before the last AfterComputerPlayed bytes, so stepping back over those
            // and four more finds the number to replace.
            Tank.m_isPlayerAi = true;
            byte[] save = Written();
            BinaryPrimitives.WriteInt32LittleEndian(save.AsSpan(save.Length - AfterComputerPlayed - sizeof(int)), 1_000_000);
            return save;
        }
        ),
        ["general used twice"] = ("general", Saved(() => Global.m_curUsedGeneralIngame.AddRange([0, 0]))),
        ["player of another country"] = ("player", Saved(() => Board.m_trunData.m_playerData.m_myCountry = Enemy.countryIdx)),
        ["player of the other camp"] = ("player", Saved(() => Board.m_trunData.m_playerData.m_myCountryCamp = Enemy.countryCamp)),
        ["player's turn in the other camp"] = ("turn", Saved(() => Board.m_trunData.m_curRoundCounterCamp = Enemy.countryCamp)),
        ["turn before the first"] = ("turn past the limit", Saved(() => Board.m_trunData.m_RoundCount = Global.m_roundInGame = -1)),
        ["group of no trigger"] = ("event", Saved(() =>
        {
            // The arrival in the group is sound, so that the trigger is the one thing left to
            // refuse.
            Board.Events = TurnEvents(Arrival(_ => { }));
            Board.Events.m_TriggerType = (gameEventTrigger_type)99;
        })),
    }.Concat(UnsoundItems.Select(unsound => KeyValuePair.Create($"event {unsound.Key}",
        ("event", Saved(() => Board.Events = TurnEvents(Arrival(unsound.Value))))))).ToDictionary();


    /// <summary>
    /// The text of .NET's own exception for a stream that ends too soon. It reaches the log as it
    /// stands, so it is compared whole and not put into the sentence about an impossible value.
    /// </summary>
    const string EndOfFile = "Unable to read beyond the end of the stream.";

    /// <summary>Morale runs from -50 to 50, and a general rises to level 10.</summary>
    const int MostMorale = 50, TopGeneralLevel = 10;

    /// <summary>
    /// Has to match the limit of the task in Garrison, as the cases at and just below the last turn
    /// are reckoned from it.
    /// </summary>
    const int TurnLimit = 20;

    static byte[] Written() => FileUtils.ToBytes(Board.WriteBattle);

    static void Load(PiecesLogic cargo)
    {
        // The piece is lifted off its tile before it goes into the hold, so that it is not saved
        // in both places. Nothing here asks whether the hold takes such a piece, which is how the
        // cases can load a tank or an enemy.
        PiecesLogic halfTrack = HalfTrack;
        cargo.Tile!.Lift(cargo);
        halfTrack.Zhuangzai(cargo);
    }

    /// <summary>An event of the board's, for a later turn.</summary>
    static GameEvent Later(GanmeEventData item)
    {
        // Turn 9 lies well ahead of round 3, which the battle has reached by then, so the event is
        // still to come. It replaces a turn that the caller has set.
        item.m_turnIdx = 9;
        return TurnEvents(item);
    }

    static GameEvent TurnEvents(params GanmeEventData[] items) =>
        new() { m_TriggerType = gameEventTrigger_type.gameEventTrigger_type_roundNum, m_eventData = items };

    /// <summary>The enemy's own type brought in beside it with a general, changed as the case asks.</summary>
    static GanmeEventData Arrival(Action<GanmeEventData> change)
    {
        GanmeEventData item = new()
        {
            m_eventType = GameEvent.GameEventType.GameEventType_AddTroop,
            m_piecesIdx = Enemy.mPiecesIdx,
            m_CountryIdx = Enemy.countryIdx,
            m_GeneralIdx = 0,
            m_GeneralLevel = 3,
            m_turnIdx = 9,
            m_targetObject = Enemy.m_tileObject,
        };
        // Applied last, so that it can override any of the values above. They are sound together,
        // which means that a refusal comes from what the case has changed; a change that does
        // nothing gives an arrival that passes.
        change(item);
        return item;
    }

    /// <summary>Where values lie in a piece's record, in bytes after its identity.</summary>
    const int HealthAt = 18, AmmunitionAt = 26, ExperienceAt = 38, KillsAt = 50;

    /// <summary>Where the first piece of cargo lies in the record of a piece on the board without production.</summary>
    const int CargoAt = 68;

    /// <summary>What follows the list of pieces that the computer plays, in a save such as <see cref="Tail"/> ends.</summary>
    const int AfterComputerPlayed = Tail - sizeof(int);

    /// <summary>The save with the bytes of a piece's value replaced, for values that play keeps to itself.</summary>
    static byte[] WithPieceValue(PiecesLogic piece, int at, byte[] value)
    {
        byte[] save = Written();
        // The piece's number is altered only to find its record: the two saves part ways at that
        // number. It is put back at once, and the bytes that are returned come from before the
        // change.
        piece.m_guid++;
        int guid = save.AsSpan().CommonPrefixLength(Written());
        piece.m_guid--;
        // Reading the number, the string and the general steps over the rest of the identity. The
        // string's length varies from piece to piece, so no fixed distance would do.
        using var reader = new BinaryReader(new MemoryStream(save) { Position = guid });
        (_, _, _) = (reader.ReadInt32(), reader.ReadString(), reader.ReadInt32());
        // The offset counts from the end of the identity, so HealthAt, for one, means the 18th
        // byte after the general's number, counted from 0.
        value.CopyTo(save, reader.BaseStream.Position + at);
        return save;
    }

    /// <summary>
    /// Returns a function, so that setting up the table touches no battle. The damage is done to
    /// the running battle and is not undone, so each case needs a battle of its own.
    /// </summary>
    static Func<byte[]> Saved(Action damage) => () =>
    {
        damage();
        return FileUtils.ToBytes(Board.WriteBattle);
    };

    /// <summary>The save with an int replaced: the one found <paramref name="before"/> ints ahead of what a change alters.</summary>
    static byte[] WithNumber(Action change, int before, int value)
    {
        byte[] save = FileUtils.ToBytes(Board.WriteBattle);
        change();
        // The saves part ways at the number that the change alters, and the target is reckoned
        // from there. With before at 0 it is that number itself, with 1 the int ahead of it, as a
        // type is ahead of a piece's number, and with -2 the second int after it. The change has
        // to alter the number's lowest byte, or the prefix would run on into the number.
        int at = save.AsSpan().CommonPrefixLength(FileUtils.ToBytes(Board.WriteBattle)) - before * sizeof(int);
        BinaryPrimitives.WriteInt32LittleEndian(save.AsSpan(at), value);
        return save;
    }

    /// <summary>The save with the slot of the tank's town replaced, which comes after the tank's own.</summary>
    static byte[] WithTownsSlot(int slot)
    {
        byte[] save = Written();
        Tile(3, 3).Put(Tank.Ground!, onTop: true);
        byte[] swapped = Written();
        // Putting the town on top swaps the two slots, and the town's is the later one. Slots are
        // small, so only their lowest bytes differ, and as these are written first, the last
        // difference is where the town's slot begins.
        int at = Enumerable.Range(0, save.Length).Last(index => save[index] != swapped[index]);
        BinaryPrimitives.WriteInt32LittleEndian(save.AsSpan(at), slot);
        return save;
    }

    static byte[] CargoOfACarrierOffTheBoard()
    {
        // Loaded before the save is written, so that the record of the carrier names the cargo.
        // The carrier's tile is then replaced by one that the board lacks, which leaves the cargo
        // without a place.
        Load(At(5, 5));
        return WithNumber(() => MoveTo(HalfTrack, 7, 8), before: 0, 1_000_000);
    }

    /// <summary>The save of another level under this level's name.</summary>
    static byte[] AnotherLevel()
    {
        int level = Global.m_curFightLevel;
        byte[] save = WithNumber(() => Global.m_curFightLevel++, before: 0, level + 1);
        // The increase served only to find the number. It is taken back so that the game still
        // stands at its own level while the save names the next one.
        Global.m_curFightLevel = level;
        return save;
    }

    /// <summary>A production whose count of phases waited, which follows its pause and its types for the player, is below none.</summary>
    static byte[] ProductionWaitingANegativeTime()
    {
        // Emptied so that the list takes up no more than its count. The pause, that count and the
        // phases waited are then three ints in a row, and a before of -2 leads from the first to
        // the last.
        Production.m_productIdx2 = [];
        return WithNumber(() => Production.m_RoundDelta++, before: -2, -1);
    }

    /// <summary>Two of the player's pieces played by the computer, the second number turned into the first.</summary>
    static byte[] APiecePlayedByTheComputerTwice()
    {
        Tank.m_isPlayerAi = At(5, 5).m_isPlayerAi = true;
        byte[] save = Written();
        // The list ends right before the last AfterComputerPlayed bytes. Its second number
        // therefore starts 4 bytes ahead of them and its first 8 bytes ahead, and the first is
        // copied over the second.
        save.AsSpan(save.Length - AfterComputerPlayed - 8, 4).CopyTo(save.AsSpan(save.Length - AfterComputerPlayed - 4));
        return save;
    }

    /// <summary>The one target of the one task, which ends the save, turned into a number that no piece has.</summary>
    static byte[] ATaskNamingAPieceThatTheSaveLacks()
    {
        byte[] save = Written();
        BinaryPrimitives.WriteInt32LittleEndian(save.AsSpan(save.Length - sizeof(int)), 1_000_000);
        return save;
    }

    /// <summary>The enemy's events, under a number that no piece has.</summary>
    static byte[] EventsOfAPieceThatTheSaveLacks()
    {
        byte[] save = Written();
        Enemy.Events = Later(new() { m_eventType = GameEvent.GameEventType.GameEventType_Cinema });
        byte[] withEvents = Written();
        // The count of pieces with events goes from 0 to 1, and that is where the two saves first
        // differ. The number of the piece is the next int, hence the four bytes added.
        int at = save.AsSpan().CommonPrefixLength(withEvents) + sizeof(int);
        BinaryPrimitives.WriteInt32LittleEndian(withEvents.AsSpan(at), 1_000_000);
        return withEvents;
    }

    static void MoveTo(PiecesLogic piece, int row, int column)
    {
        // Lifted first, so that the piece does not stand on two tiles at once.
        piece.Tile!.Lift(piece);
        Tile(row, column).Put(piece, onTop: true);
    }

    /// <summary>
    /// A level whose map has lost an edge since, or a slot number that no version wrote: the piece whose tile is gone is
    /// left out, a task's target among them as one destroyed, and any slot but the top one is the lower one.
    /// </summary>
    [Theory]
    [InlineData("off the board"), InlineData("target off the board"), InlineData("slot")]
    public void APlaceThatTheBoardCannotGiveIsTakenAsTheLevelFileTakesIt(string place)
    {
        Begin(Garrison);
        EndTurns(2);
        Resume();
        // Taken before the save is made, because making the case with the slot puts the town on
        // top of the tank. Only its type is compared later, as the resumed battle has pieces of
        // its own.
        PiecesLogic town = Tank.Ground!;
        int count = Play.Pieces.Count();
        byte[] save = place switch
        {
            "slot" => WithTownsSlot(7),
            "off the board" => WithNumber(() => MoveTo(At(5, 5), 5, 6), before: 0, 1_000_000),
            _ => WithNumber(() => MoveTo(Enemy, 6, 11), before: 0, 1_000_000),
        };
        File.WriteAllBytes(BattleSaves.CurrentPath, save);

        Resume();

        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        // A wrong slot costs no piece, while a missing tile costs the one that stood there. When
        // that piece was the only target of the only task, the task is fulfilled and the battle
        // comes out as won.
        Assert.Equal(place == "slot" ? count : count - 1, Play.Pieces.Count());
        if (place == "slot")
            Assert.Equal(town.mPiecesIdx, Tank.Ground?.mPiecesIdx);
        else if (place == "off the board")
            Assert.Null(Tile(5, 5).mObjPiece);
        else
            Assert.True(Board.IsDecided && !Board.IsLost);
    }

    [Theory]
    [MemberData(nameof(Impossibilities))]
    public void ASaveWithAnImpossibleValueIsSetAsideWholeByItsRule(string value)
    {
        // Slot 0 gets a troop of the player's, since the cases about troops share it between
        // pieces or leave it out.
        Begin(Garrison, prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, 18).m_idx);
        EndTurns(2);
        Resume();
        (string rule, Func<byte[]> make) = ImpossibleValues[value];
        // Made only now, from the battle that was resumed above, because the function alters what
        // is running when it is called.
        byte[] damaged = make();
        File.WriteAllBytes(BattleSaves.CurrentPath, damaged);

        Play.LoadLevel(Camp.Camp_Axis, LevelId, resume: true);
        Host.WaitUntil(() => Scenes.Current == GameApp.MenuScene && Play.Shows("set aside"));

        // Single also demands that the failure is logged just once. What is left after the prefix
        // is the reason: for the rule "turn counter" it reads "The file holds an impossible turn
        // counter."
        string refusal = Host.LogLines.Single(line => line.StartsWith(CannotLoad))[CannotLoad.Length..];
        Assert.Equal(rule == EndOfFile ? rule : $"The file holds an impossible {rule}.", refusal);
        // The refused file is kept byte for byte under its new name, and nothing is left at the
        // path from which a battle would be resumed.
        Assert.Equal(damaged, File.ReadAllBytes(Directory.GetFiles(Host.WritableFolder, "*.unreadable").Single()));
        Assert.False(File.Exists(BattleSaves.CurrentPath));
    }

    const string CannotLoad = "Cannot load the battle: ";

    /// <summary>The far end of every range that play can reach, all at once, and the battle plays on from there.</summary>
    [Fact]
    public void ASaveAtTheLastValueOfEachRangeResumes()
    {
        Begin(Garrison);
        EndTurns(2);
        // Round 19 is the last that a save may hold, as 20 is refused. The next number is the
        // highest that still leaves room for one turn's pieces, and one more is refused in the
        // cases above.
        int latest = TurnLimit - 1, next = int.MaxValue - BoardLogic.MostPiecesInATurn;
        (Board.m_trunData.m_RoundCount, Global.m_roundInGame) = (latest, latest);
        (Board.Gold, Board.Oil, Board.Steel) = (BoardLogic.MostMaterials, BoardLogic.MostMaterials, BoardLogic.MostMaterials);
        // Room for the pieces of the one turn left.
        PiecesLogic.m_maxpGuid = next;
        (Global.m_killedInGame, Global.m_lostInGame, Global.m_productInGame) = (next, next, next);
        // More experience than any rank asks for, which takes the tank to the top rank that is
        // checked at the end. A rank set without the experience for it would be refused.
        Tank.addExp(int.MaxValue);
        (Tank.m_shiqi, Tank.m_GeneralLevl, Tank.m_baoweiShiqi) = (MostMorale, TopGeneralLevel, BoardLogic.TightestEncirclement);
        Tank.m_createRound = Tank.mPiecesData.mBuildRound;
        (Enemy.m_shiqi, Board.Oil) = (-MostMorale, 0);
        // None of either is still allowed for a unit on the ground; one below is refused.
        Enemy.setCurOil(0);
        Enemy.addBullet(-Enemy.getCurBullet());
        // A plane may go further below empty, down to two turns' burn. One unit of fuel less is
        // the case that is refused.
        Fighter.setCurOil(-2 * Fighter.mPiecesData.mCostGongOil);
        (Production.m_rdms, Production.m_maxEnemies, Production.m_RoundDelta) = ([0], 0, Production.roundCount);
        // Items for no turn, which never play, at the far ends of what an item may hold.
        GameEvent events = TurnEvents(Arrival(item => (item.m_turnIdx, item.m_GeneralLevel, item.m_waitTime) =
            (-1, TopGeneralLevel, GanmeEventData.LongestWait)));
        // Turn -1 is the lowest that an item may name, and -2 is refused. With the arrival above,
        // this one and a morale change to each extreme, the group holds the four items that are
        // counted after the resume.
        events.m_eventData = [.. events.m_eventData, Arrival(item => (item.m_turnIdx, item.m_CountryIdx, item.m_GeneralLevel) = (-1, 0, 0)), .. new[] { -MostMorale, MostMorale }.Select(change => new GanmeEventData
        {
            m_eventType = GameEvent.GameEventType.GameEventType_ChangeShiqi,
            m_ShiQiInfluence = GanmeEventData.ShiqiType.ShiqiType_MyAll,
            m_ShiqiChange = change,
        })];
        Board.Events = events;
        // A building may be left with no strength at all, though no unit may.
        File.WriteAllBytes(BattleSaves.CurrentPath, WithPieceValue(At(0, 0), HealthAt, BitConverter.GetBytes(0f)));

        Resume();

        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        Assert.Equal((BoardLogic.MostMaterials, next), (Board.Gold, Global.m_killedInGame));
        // The top rank comes from the experience given above, and the four events show that none
        // was dropped for standing at the edge of its range.
        Assert.Equal((Global.MaxTroopRank, 4), (Tank.m_level, Board.Events?.m_eventData.Length));
        // The time is up as the turn begins, as it was for the battle that was saved.
        Assert.True(Board.IsLost);
    }

    /// <summary>Level files, written from a new battle of the level, with one value that no level holds, and the rule that refuses it.</summary>
    public static TheoryData<string> ImpossibleLevels => [.. ImpossibleInALevel.Keys];

    /// <summary>
    /// These change the battle and leave the writing to the test, since a level file is written by
    /// exportData and not by WriteBattle. The rules have the same names as those for saves.
    /// </summary>
    static readonly Dictionary<string, (string Rule, Action Damage)> ImpossibleInALevel = new()
    {
        ["flag"] = ("flag", () => Board.m_flags[^1] = "nowhere"),
        ["rank"] = ("rank", () => Tank.m_level = Global.MaxTroopRank + 1),
        ["player past the last country"] = ("player", () => Board.m_CurrentPlayerCountry = Board.mCountries.Count),
        ["production"] = ("production weights", () => Production.m_rdms = [101]),
        ["events of a piece"] = ("event", () => Enemy.Events = Later(new() { m_eventType = GameEvent.GameEventType.GameEventType_Cinema, m_cinemaIdx = int.MaxValue })),
        ["events of the board"] = ("event", () => Board.Events = Later(new() { m_eventType = GameEvent.GameEventType.GameEventType_Cinema, m_cinemaIdx = int.MaxValue })),
        ["task"] = ("task", () => Board.m_GameTask[0] = Board.m_GameTask[0] with { m_TurnNum = -2 }),
    };

    [Theory]
    [MemberData(nameof(ImpossibleLevels))]
    public void ALevelFileWithAnImpossibleValueIsRefusedByItsRule(string value)
    {
        Begin(Garrison);
        (string rule, Action damage) = ImpossibleInALevel[value];
        // Done to a new battle, before any turn has ended, so that what is exported is the level
        // as it starts, with one value changed.
        damage();
        // Takes the place of the level's own file, so the load below, which does not resume, has
        // to read the damaged one.
        File.WriteAllBytes(Path.Combine(DataFolder, "axis_02.assets"), FileUtils.ToBytes(Board.exportData));

        Play.LoadLevel(Camp.Camp_Axis, LevelId);

        // The message differs from the one for a save: the level could not be loaded, and there is
        // no file of the player's to set aside.
        Host.WaitUntil(() => Scenes.Current == GameApp.MenuScene && Play.Shows("could not be loaded"));
        Assert.Equal($"The file holds an impossible {rule}.", Host.LogLines.Single(line => line.StartsWith(CannotLoad))[CannotLoad.Length..]);
    }

    /// <summary>A task's time limit at either end of what a level may give it.</summary>
    [Theory]
    [InlineData(-1), InlineData(BoardLogic.LongestBattle)]
    public void ASaveWhoseTaskHasTheLongestLimitOrNoneResumes(int limit)
    {
        Begin(Garrison);
        EndTurns(2);
        // The nearest values outside, -2 and one past LongestBattle, are cases that the rule on
        // tasks refuses. The limit has to come back unchanged, with -1 still standing for none.
        Board.m_GameTask[0] = Board.m_GameTask[0] with { m_TurnNum = limit };
        File.WriteAllBytes(BattleSaves.CurrentPath, Written());

        Resume();

        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        Assert.Equal(limit, Board.m_GameTask[0].m_TurnNum);
    }

    /// <summary>Ways in which the files that come with the game may fail a resumed battle.</summary>
    public static TheoryData<string> GameFileFaults =>
        ["missing template", "damaged template", "damaged level file", "damaged archive", "damaged behaviours"];

    [Theory]
    [MemberData(nameof(GameFileFaults))]
    public void AResumedBattleThatTheGamesFilesFailKeepsItsSave(string fault)
    {
        // The troop is committed to this battle, so that the checks at the end can tell whether a
        // failed load gives it up.
        Begin(Garrison, prepare: () => Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Otto", 1, Camp.Camp_Axis, 18).m_idx);
        EndTurns(2);
        // Without its tasks, the save sends the reader to the level file for them.
        byte[] save = File.ReadAllBytes(BattleSaves.CurrentPath)[..^Tail];
        File.WriteAllBytes(BattleSaves.CurrentPath, save);
        string archive = Path.Combine(DataFolder, LevelArchive.FileName);
        switch (fault)
        {
            case "damaged level file":
                File.WriteAllBytes(Path.Combine(DataFolder, "axis_02.assets"), [1, 0, 0, 0]);
                break;
            case "damaged archive":
                File.WriteAllText(archive, "damaged");
                break;
            case "damaged behaviours":
                File.WriteAllBytes(Path.Combine(DataFolder, AIDatas.FileName), [9, 0, 0, 0]);
                break;
            default:
                // Both faults in the template begin by removing the tank's entry. The damaged one
                // then gets an empty entry of the same name, so that it is found but holds
                // nothing. The archive is written back when the block ends, which has to be before
                // the load.
                using (ZipArchive zip = ZipFile.Open(archive, ZipArchiveMode.Update))
                {
                    zip.GetEntry(Tank.mPiecesData.mPrefabPath)!.Delete();
                    if (fault == "damaged template")
                        zip.CreateEntry(Tank.mPiecesData.mPrefabPath);
                }
                break;
        }
        // Copied before the load, because the list itself may be changed by it.
        usedTroop[] committed = [.. PlayerData.m_curUsedTroop];

        Play.LoadLevel(Camp.Camp_Axis, LevelId, resume: true);

        Host.WaitUntil(() => Scenes.Current == GameApp.MenuScene && Play.Shows("could not be loaded"));
        // The fault lies with the game's files, so the save must stay where it is, byte for byte,
        // and not be set aside. Once the files are whole again, the battle can still be resumed
        // from it.
        Assert.Equal(save, File.ReadAllBytes(BattleSaves.CurrentPath));
        Assert.Empty(Directory.GetFiles(Host.WritableFolder, "*.unreadable*"));
        Assert.Equal(committed.Single().m_troopId, PlayerData.m_curUsedTroop.Single().m_troopId);
        // Read again from the disk, so that the troop has to be committed in the stored profile
        // too and not only in memory.
        PlayerData.loadFromFile();
        Assert.Single(PlayerData.m_curUsedTroop);
    }
}
