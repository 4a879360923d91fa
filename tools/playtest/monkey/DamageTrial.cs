using System.Buffers.Binary;
using static Vantorq.Playtest.Invariants;

namespace Vantorq.Playtest;

/// <summary>
/// Cuts a player save, a battle save or a backup record short, or flips one of its bits. The game must either refuse the
/// file, say so and keep it, or take it and stay playable: the formats have no checksum, so many flips are just other values.
/// </summary>
public sealed class DamageTrial : SeededTrial
{
    const int InputsAfterwards = 120;

    /// <summary>What the game logs of a picture or a behaviour that a file names and it lacks. It goes on without.</summary>
    static readonly string[] MissingNames = ["The resource texture/", "getAIData faild"];

    static readonly int[] AbsurdNumbers = [-1, -2, -1000, int.MinValue, 2097155, 1 << 26, int.MaxValue];

    public override string Name => "damage";
    public override int UsualSeeds => 1500;

    protected override void Conduct(Installation game, Random dice, Report report, TextWriter? trace)
    {
        try
        {
            DamageAndPlay(game, dice, report, trace);
        }
        catch (InvalidOperationException error) when (Array.Exists(MissingNames, error.Message.Contains) && !error.Message.Contains('\n'))
        {
            report.Count("(missing name logged)");
        }
    }

    static void DamageAndPlay(Installation game, Random dice, Report report, TextWriter? trace)
    {
        Veteran.Invent(dice);
        (string kind, bool refused) = (report.Seed % 3) switch
        {
            0 => ("player save", RefusesPlayerSave(game, Damage)),
            1 => ("backup", RefusesBackup(game, Damage)),
            // One battle save in three is well formed, written by the game itself, with one value at an end of its type.
            _ when dice.OneIn(3) => ("absurd battle save", RefusesBattleSave(game, dice, trace, isAbsurd: true, Damage)),
            _ => ("battle save", RefusesBattleSave(game, dice, trace, isAbsurd: false, path => dice.OneIn(2) ? Damage(path) : Overwrite(path))),
        };
        report.Count($"({kind} {(refused ? "refused" : "taken")})");
        if (refused)
            return;
        // A battle save that was taken holds only what the rules allow, and the pieces must keep to the rules.
        var monkey = new Monkey(game, dice, report, trace) { TrustsSaves = false, ChecksForces = kind.EndsWith("battle save") };
        monkey.MakeInputs(InputsAfterwards);
        monkey.ProveWayOn();
        monkey.Saves.ReadBattles();

        byte[] Damage(string path)
        {
            byte[] bytes = File.ReadAllBytes(path);
            (int place, int bit, bool cuts) = (dice.Next(bytes.Length), dice.Next(8), dice.OneIn(5));
            trace?.WriteLine($"{Path.GetFileName(path)}: {(cuts ? "cut at" : $"bit {bit} flipped in")} byte {place} of {bytes.Length}");
            bytes[place] ^= (byte)(1 << bit);
            File.WriteAllBytes(path, bytes = cuts ? bytes[..place] : bytes);
            return bytes;
        }

        // Four bytes anywhere become a number that no count or amount reaches, or one just below zero.
        byte[] Overwrite(string path)
        {
            byte[] bytes = File.ReadAllBytes(path);
            (int place, int value) = (dice.Next(bytes.Length - sizeof(int)), dice.Pick(AbsurdNumbers));
            trace?.WriteLine($"{Path.GetFileName(path)}: {value} written at byte {place} of {bytes.Length}");
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(place), value);
            File.WriteAllBytes(path, bytes);
            return bytes;
        }
    }

    static bool RefusesPlayerSave(Installation game, Func<string, byte[]> damage)
    {
        byte[] damaged = [];
        game.Restart(whileClosed: () => damaged = damage(PlayerData.SavePath));
        if (WasSetAside(game, damaged))
            return true;
        CheckPlayerState();
        VisitEveryView(game.Host);
        return false;
    }

    static bool RefusesBattleSave(Installation game, Random dice, TextWriter? trace, bool isAbsurd, Func<string, byte[]> damage)
    {
        Veteran.GoToBattle(dice);
        game.Host.AwaitBattleScene();
        game.Host.WaitUntil(() => IsBattleOn);
        if (isAbsurd)
        {
            string absurdity = SetAbsurdValue(dice);
            trace?.WriteLine($"battle save written with {absurdity}");
        }
        File.WriteAllBytes(BattleSaves.CurrentPath, FileUtils.ToBytes(Play.Board.WriteBattle));
        game.Restart();
        SavedBattle battle = SavedBattle.All.Single();
        byte[] damaged = isAbsurd ? File.ReadAllBytes(battle.Path) : damage(battle.Path);
        battle.Resume();
        game.Host.Step();
        game.Host.WaitUntil(() => Scenes.Current != GameApp.LoadingScene);
        return WasSetAside(game, damaged);
    }

    /// <summary>Sets one counter or amount of the battle, of the turn state, of a piece, an event or a task to an end of its type.</summary>
    /// <returns>What was set, and to what.</returns>
    static string SetAbsurdValue(Random dice)
    {
        BoardLogic board = Play.Board;
        PiecesLogic piece = dice.Pick([.. Play.Pieces]);
        GanmeEventData? item = Play.Pieces.Select(piece => piece.Events).Append(board.Events).OfType<GameEvent>()
            .SelectMany(group => group.m_eventData).ToList() is { Count: > 0 } items ? dice.Pick([.. items]) : null;
        ProductAI? production = Play.Pieces.Select(piece => piece.Production).OfType<ProductAI>().FirstOrDefault();
        (object? Owner, string Field)[] values =
        [
            .. ((string[])["m_roundInGame", "m_lostInGame", "m_productInGame", "m_killedInGame", "m_curEnemyNum"]).Select(name => ((object?)typeof(Global), name)),
            (typeof(PiecesLogic), nameof(PiecesLogic.m_maxpGuid)),
            (board.m_trunData, nameof(TurnData.m_RoundCount)),
            .. ((string[])["m_curOil", "m_curBullet", "m_createRound", "m_level", "m_exp", "m_shiqi", "m_baoweiShiqi", "m_killNum"])
                .Select(name => ((object?)piece, name)),
            (piece, "m_GeneralLevl"), (piece, "m_allHp"), (piece, "m_curHp"),
            (production, nameof(ProductAI.m_maxEnemies)), (production, nameof(ProductAI.m_RoundDelta)),
            .. ((string[])["m_turnIdx", "m_ShiqiChange", "m_GeneralLevel", "m_waitTime"]).Select(name => ((object?)item, name)),
            (board, nameof(BoardLogic.m_initGold)),
            (null, "gold"), (null, "oil"), (null, "steel"), (null, "turn limit"),
        ];
        // Without a producing town or an event, there is none of theirs to set.
        (object? owner, string field) = dice.Pick(values.Where(value => value.Owner != null || !value.Field.StartsWith("m_")).ToArray());
        bool isHighest = dice.OneIn(2);
        int whole = isHighest ? int.MaxValue : int.MinValue;
        switch (field)
        {
            case "gold" or "oil" or "steel":
                board.m_trunData.m_playerData.m_materials[Array.IndexOf((string[])["gold", "oil", "steel"], field)] = whole;
                return $"{field} {whole}";
            case "turn limit" when board.m_GameTask is [var task, ..]:
                board.m_GameTask[0] = task with { m_TurnNum = whole };
                return $"{field} {whole}";
            case "turn limit":
                return "nothing";
        }
        const System.Reflection.BindingFlags Any = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static;
        System.Reflection.FieldInfo info = (owner as Type ?? owner!.GetType()).GetField(field, Any)
            ?? throw new InvalidOperationException($"There is no {field} to set.");
        object value = info.FieldType == typeof(float) ? isHighest ? float.MaxValue : float.MinValue : (object)whole;
        info.SetValue(owner is Type ? null : owner, value);
        return $"{field} {value}";
    }

    static bool RefusesBackup(Installation game, Func<string, byte[]> damage)
    {
        AtomicFile.Write(BackupStore.LocalFile, BackupRecord.Capture()!.ToBytes());
        PlayerData.Money++;
        PlayerData.saveToFile();
        (byte[] damaged, byte[] save, int money) = (damage(BackupStore.LocalFile), File.ReadAllBytes(PlayerData.SavePath), PlayerData.Money);

        var view = new backupView();
        game.Host.Step();
        view.keyDownload();
        game.Host.Wait(0.5f);
        bool refused = Play.Shows(Texts.T("Download failed.", "下载数据失败。"));
        Require(File.ReadAllBytes(BackupStore.LocalFile).SequenceEqual(damaged), "The backup was overwritten.");
        Require(refused == (File.ReadAllBytes(PlayerData.SavePath).SequenceEqual(save) && !Prefs.Has(PlayerData.BackupUsedKey)),
            "What the player was told of a restore is not what happened.");
        Require(!refused || PlayerData.Money == money, "A backup that was refused changed the game.");
        CheckPlayerState();
        game.Restart();
        Require(game.SetAsideFiles is [], "A restore left a save that does not load.");
        if (!refused)
            VisitEveryView(game.Host);
        return refused;
    }

    /// <summary>Whether the game refused the file, in which case it must have kept it whole and said so.</summary>
    static bool WasSetAside(Installation game, byte[] damaged)
    {
        if (game.SetAsideFiles is not [string kept])
            return false;
        game.Host.WaitUntil(() => Play.Shows(Texts.T("could not be read", "无法读取")), what: "a word on the unreadable file");
        Require(File.ReadAllBytes(kept).SequenceEqual(damaged), "An unreadable file was changed.");
        return true;
    }

    static void VisitEveryView(HeadlessHost host)
    {
        ui_view[] views = [ui_view.ui_view_shop, ui_view.ui_view_Tech, ui_view.ui_view_HQ, ui_view.ui_view_general, ui_view.ui_view_mission];
        foreach (Camp camp in (Camp[])[Camp.Camp_Allies, Camp.Camp_Axis])
        {
            Global.m_curSelectedCamp = camp;
            foreach (ui_view view in views)
                host.OpenView<BaseUI>(view);
        }
        host.Press(Key.Back);
    }
}
