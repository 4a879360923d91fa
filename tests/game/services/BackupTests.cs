/*
 * Tests backing up and restoring the profile, both through a loopback server and through the local
 * backup folder used when no server is attached. BackUp and Restore set the server's response,
 * open the popup, press the button and wait for the answer. Record builds a backup by hand, so
 * that tests can damage it or give it an old save. Success is judged by PlayerData, by the files
 * on disk and by the text shown. Call server.Attach before BackUp or Restore when a test needs the
 * network, and again after a relaunch.
 */
using System.Text;
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class BackupTests : GameTest
{
    readonly LoopbackServer server = new();

    /// <summary>
    /// Runs before each test case. The 777 is saved to disk because it serves as the mark of
    /// restored data: a fresh installation has 0.
    /// </summary>
    public BackupTests()
    {
        Host.Launch();
        PlayerData.Money = 777;
        PlayerData.saveToFile();
    }

    string ProfilePath => Path.Combine(Host.WritableFolder, "profile.txt");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void WithoutAServerTheBackupFolderRestoresAFreshInstallationOnce()
    {
        // Claiming adds five medals and sets m_hasFacebook. Its panel is removed so that BackUp
        // does not take it for its own confirmation.
        FollowReward.Claim();
        Host.Await<ncpPanel>().Destroy();
        BackUp(LoopbackServer.Ok(""));
        Assert.True(Play.Shows("Backup complete.") && Play.Shows("folder \"backup\""));

        // The backup folder outlives the reinstallation, so the restore is on offer here, and no
        // longer once it has been used.
        Reinstall();
        backupView popup = Restore(LoopbackServer.Ok(""));
        Assert.True(PlayerData.m_hasFacebook && !popup.m_btndownload.Object.Active);
        Relaunch();
        Assert.Equal((777, 5, true), (PlayerData.Money, PlayerData.xuanzhang, PlayerData.m_hasFacebook));
        Assert.False(Open().m_btndownload.Object.Active);
    }

    [Fact]
    public void TheServerGetsTheRecordUnderThePlayersOwnAccountAndGivesItBack()
    {
        // The content of this file becomes the account id. It holds spaces and an ampersand, which
        // would split the query if they were not escaped.
        File.WriteAllText(ProfilePath, "me & you");
        Prefs.Set("rate", 1);
        server.Attach();
        BackUp(LoopbackServer.Ok("upload success"));
        Assert.True(Play.Shows("Backup complete."));

        const string Account = "platom=Android&accountType=facebook&accountid=me%20%26%20you&game=game.vantorq",
            Key = "uSIQCjMDijDxXUgtcQapGg==";
        LoopbackServer.Request upload = Assert.Single(server.Requests);
        byte[] record = Record($"delet20190411,1;version,{App.Version};rate,1");
        // The key is escaped in the address but stands unchanged in the file name of the form.
        Assert.Equal($"POST /tvlWeb/servlet/UploadFile?{Account}&md5={Uri.EscapeDataString(Key)}&gameversion={App.Version} HTTP/1.1",
            upload.Line);
        Assert.Contains($"name=\"gamedata\"; filename=\"{Key}.dat\"", Encoding.Latin1.GetString(upload.Body));
        // Latin-1 maps each byte to one character, so binary data can be searched as text without
        // loss. The line breaks and dashes around it prove that the record is sent whole, with
        // nothing before or after it.
        Assert.Contains($"\r\n\r\n{Encoding.Latin1.GetString(record)}\r\n--", Encoding.Latin1.GetString(upload.Body),
            StringComparison.Ordinal);

        Reinstall();
        // Reinstalling deleted this file too, and without it the download would ask for another
        // account.
        File.WriteAllText(ProfilePath, "me & you");
        server.Attach();
        Restore(LoopbackServer.Ok(record));
        Assert.Equal($"POST /tvlWeb/servlet/DownLoadUpFile?{Account}&gameversion={App.Version} HTTP/1.1", server.Requests.Last().Line);
        Assert.Equal((777, true), (PlayerData.Money, PlayerData.m_hasRate));
    }

    /// <summary>
    /// A backup counts only if both status and text say so: the first answer has a good status with
    /// the wrong text, the second the right text with a bad status, and the third never comes.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\n\r\ndisk full"), InlineData("HTTP/1.1 403 No\r\n\r\nsuccess"), InlineData(null)]
    public void AFailedBackupSaysSoAndLeavesTheRestoreOnOffer(string? response)
    {
        server.Attach();
        backupView popup = BackUp(response);
        Assert.True(Play.Shows("Backup failed.") && popup.m_btndownload.Object.Active);
    }

    [Theory]
    [InlineData("refused"), InlineData("silent"), InlineData("404"), InlineData("no length"), InlineData("cut"), InlineData("huge length")]
    [InlineData("negative length"), InlineData("bad save"), InlineData("absurd save"), InlineData("empty")]
    [InlineData("redirect to data:"), InlineData("redirect loop"), InlineData("too large"), InlineData("throws at once")]
    [InlineData("fails later")]
    public void ABadDownloadChangesNothing(string fault)
    {
        // Must be read before Money is set to 5 below: the record then holds 777, and even a
        // partly applied restore would show.
        byte[] good = Record("rate,1");
        // Cut, huge length, negative length and the bad saves arrive as complete HTTP answers, so
        // only the check of the record can stop them. The first eight bytes of a record hold the
        // length of its save, which is what the two length cases overwrite. Faults without a case
        // of their own get an empty answer, which is itself a bad record.
        string? response = fault switch
        {
            "silent" => null,
            "404" => LoopbackServer.Ok(good).Replace("200 OK", "404 Not Found"),
            "no length" => "HTTP/1.1 200 OK\r\n\r\n" + Encoding.Latin1.GetString(good),
            "cut" => LoopbackServer.Ok(good[..^3]),
            "huge length" => LoopbackServer.Ok([.. BitConverter.GetBytes(long.MaxValue), .. good[8..]]),
            "negative length" => LoopbackServer.Ok([.. BitConverter.GetBytes(-1L), .. good[8..]]),
            "bad save" => LoopbackServer.Ok(Record("rate,1", save: [1, 2, 3, 4, 5, 6, 7, 8, 9])),
            // So old that it would drop the battles of two levels, if it were taken.
            "absurd save" => LoopbackServer.Ok(Record("rate,1", save: new SampleSave { Money = -1, Version = "1.0" }.Bytes())),
            "redirect to data:" => LoopbackServer.Redirect("data:application/octet-stream;base64," + Convert.ToBase64String(good)),
            "redirect loop" => LoopbackServer.Redirect("/again"),
            "too large" => LoopbackServer.Ok(good).Replace($"Length: {good.Length}", "Length: 99999999999"),
            _ => LoopbackServer.Ok(""),
        };
        PlayerData.Money = 5;
        PlayerData.saveToFile();
        byte[] before = File.ReadAllBytes(PlayerData.SavePath);
        // An empty file is enough, since only its survival is checked.
        string battle = BattleSaves.PathOf(12, game_DiffcultMode.game_DiffcultMode_easy, Camp.Camp_Axis);
        File.WriteAllText(battle, "");
        server.Attach();
        // Disposed only after Attach, so the game still has the address but nothing listens there.
        if (fault == "refused")
            server.Dispose();
        // Has to follow server.Attach, so that this network layer is the one in use.
        if (fault is "throws at once" or "fails later")
            App.Attach<IHttp>(new BrokenHttp(fault));

        backupView popup = Restore(response);
        Assert.True(Play.Shows("Download failed.") && popup.m_btndownload.Object.Active);
        Assert.Equal((5, false, true), (PlayerData.Money, Prefs.Has("rate"), File.Exists(battle)));
        // Comparing the bytes also catches a save that was rewritten with the same money.
        Assert.Equal(before, File.ReadAllBytes(PlayerData.SavePath));
    }

    [Fact]
    public void ARecordSetsOnlyThePreferencesThatABackupCarries()
    {
        server.Attach();
        // A setting that is not a number is passed over, and so is what follows the settings, as a later version may add it.
        Restore(LoopbackServer.Ok([.. Record("AdsCount,999;stray;upgradegeneral,1;facebool,yes"), 0]));
        // AdsCount is well formed and still refused, because it is not among the settings a backup
        // may set. The entry without a comma is skipped without stopping the ones after it.
        Assert.Equal((false, 1, false), (Prefs.Has("AdsCount"), Prefs.GetInt("upgradegeneral"), Prefs.Has("facebool")));
    }

    /// <summary>
    /// Backing up needs a finished tutorial, and restoring is withheld when the popup opens after a
    /// victory. Neither button shows before the login.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true), InlineData(true, true, true, false), InlineData(false, false, false, true)]
    public void TheButtonsFollowTheTutorialAndTheOpener(bool tutorialDone, bool afterVictory, bool backUp, bool restore)
    {
        PlayerData.m_isTeachGame = tutorialDone;
        var popup = new backupView { ingrondownload = afterVictory };
        Host.Wait(1);
        Assert.False(popup.m_btnbackup.Object.Active || popup.m_btndownload.Object.Active);
        Host.Tap(popup.m_btnlogin);
        Assert.Equal((backUp, restore), (popup.m_btnbackup.Object.Active, popup.m_btndownload.Object.Active));
    }

    [Fact]
    public void ADamagedOrUnwritableSaveNeverReplacesAGoodBackup()
    {
        // The game still holds good data in memory, so backing up must write the save anew instead
        // of copying the damaged file.
        File.WriteAllText(PlayerData.SavePath, "damaged while the game ran");
        BackUp(LoopbackServer.Ok("")).Destroy();
        byte[] good = File.ReadAllBytes(BackupStore.LocalFile);
        Assert.True(BackupRecord.TryRestore(good));

        File.WriteAllText(PlayerData.SavePath, "damaged again");
        // A folder in the place of the temporary file makes writing the save fail. The backup must
        // then give up and leave the earlier one as it was.
        Directory.CreateDirectory(PlayerData.SavePath + ".tmp");
        BackUp(LoopbackServer.Ok(""));
        Assert.True(Play.Shows("Backup failed."));
        Assert.Equal(good, File.ReadAllBytes(BackupStore.LocalFile));
    }

    [Fact]
    public void TheBackupRescuesASaveThatHasBecomeUnreadable()
    {
        BackUp(LoopbackServer.Ok(""));
        Restart();
        // Written between shutdown and launch, so the game meets the damaged save while loading
        // and reports it in a dialog.
        File.WriteAllText(Path.Combine(Host.WritableFolder, "gamedata.assets"), "damaged");
        Host.Launch();
        Host.Tap(Host.Await<MsgDialog>().m_btnOk);
        Restore(LoopbackServer.Ok(""));
        Assert.Equal(777, PlayerData.Money);
    }

    [Fact]
    public void AnOldBackupDeletesTheBattlesOfChangedLevelsOnlyOnceTheRestoreIsSaved()
    {
        string battle = BattleSaves.PathOf(11, game_DiffcultMode.game_DiffcultMode_normal, Camp.Camp_Axis);
        File.WriteAllText(battle, "");
        Assert.True(BackupRecord.TryRestore(Record("rate,1", save: new SampleSave { Version = "1.0" }.Bytes())));
        // Until then the file on disk is the old one, which may still tie troops to that battle.
        Assert.True(File.Exists(battle));
        // Restoring changes only memory. This save makes it final, and only then does the battle
        // file go.
        Assert.True(PlayerData.TrySave());
        Assert.False(File.Exists(battle));
    }

    [Fact]
    public void ARestoreReleasesTheTroopsOfBattlesThatAreNotHere()
    {
        const game_DiffcultMode Mode = game_DiffcultMode.game_DiffcultMode_easy;
        int[] troops = [.. Enumerable.Range(0, 2).Select(_ => PlayerData.AddTroop("Held", 1, Camp.Camp_Allies, 25).m_idx)];
        // Both troops are tied to battles, but only level 4 has a battle file. The restore must
        // free the troop of level 3 and keep the other one bound.
        PlayerData.m_curUsedTroop.AddRange(
            [usedTroop.For(troops[0], 3, Mode, Camp.Camp_Allies), usedTroop.For(troops[1], 4, Mode, Camp.Camp_Allies)]);
        File.WriteAllText(BattleSaves.PathOf(4, Mode, Camp.Camp_Allies), "");
        Assert.True(BackupRecord.TryRestore(BackupRecord.Capture()!.ToBytes()));
        Assert.Equal((false, true), (PlayerData.isTroopUsed(troops[0]), PlayerData.isTroopUsed(troops[1])));
    }

    /// <summary>The backup was made between the end of a battle and the deletion of its save, on the computer that fought it.</summary>
    [Fact]
    public void ABattleThatTheBackupHadEndedGoesOnHereWithItsTroop()
    {
        const game_DiffcultMode Normal = game_DiffcultMode.game_DiffcultMode_normal;
        File.WriteAllText(BattleSaves.PathOf(11, Normal, Camp.Camp_Axis), "");
        // The save lists this battle as ended although its file still exists here, so the file
        // decides and troop 0 is bound to the battle again.
        var save = new SampleSave { EndedBattles = [1, 11, (int)Normal] };

        Assert.True(BackupRecord.TryRestore(Record("rate,1", save.Bytes())));

        Assert.True(BattleSaves.Exists(11, Normal, Camp.Camp_Axis));
        Assert.Equal((true, false), (PlayerData.isTroopUsed(0), PlayerData.isTroopUsed(1)));
    }

    [Fact]
    public void ABattleGoesOnAfterARestoreThatLacksItsTroop()
    {
        // Captured before the troop is added, so restoring it later takes the troop away while the
        // saved battle still fields it.
        byte[] withoutTroops = BackupRecord.Capture()!.ToBytes();
        // Entering the troop here as well sends it into the level started next.
        int troop = Global.m_troopIdxInGame[0] = PlayerData.AddTroop("Lost", 1, Camp.Camp_Allies, 25).m_idx;
        Host.StartLevel(Camp.Camp_Allies, 2);
        Assert.Contains(Play.Pieces, piece => piece.m_troopId == troop);
        FileUtils.CreateFileWithBinary(BattleSaves.CurrentPath, Play.Board.WriteBattle);

        Relaunch();
        Assert.True(BackupRecord.TryRestore(withoutTroops));
        Host.StartLevel(Camp.Camp_Allies, 2, resume: true);
        Host.Wait(1);
        Host.AwaitPlayersTurn();
        // Playing on through a turn shows that the battle copes with the missing troop, and no
        // troop may be left marked as used.
        Host.EndTurn(skip: true);
        Assert.Empty(PlayerData.m_curUsedTroop);
    }

    /// <summary>
    /// Lays out a record as an eight-byte save length, the save, one byte for the length of the
    /// settings, and the settings. For "rate,1" that byte is 6. The settings must be ASCII and at
    /// most 255 characters, since the byte counts characters and would wrap. Without a save given,
    /// the file on disk is used as it stands at the time of the call.
    /// </summary>
    static byte[] Record(string settings, byte[]? save = null)
    {
        save ??= File.ReadAllBytes(PlayerData.SavePath);
        return [.. BitConverter.GetBytes((long)save.Length), .. save, (byte)settings.Length, .. Encoding.UTF8.GetBytes(settings)];
    }

    /// <summary>Starts again with nothing in the writable folder but the backup folder.</summary>
    void Reinstall()
    {
        Restart();
        // GetFiles does not look into subfolders, which is what spares the backup folder.
        Array.ForEach(Directory.GetFiles(Host.WritableFolder), File.Delete);
        Relaunch();
        Assert.Equal(0, PlayerData.Money);
    }

    backupView Open()
    {
        var popup = new backupView();
        Host.Wait(1);
        // The login button is active only while the player is not logged in, and the other two
        // buttons stay hidden until then.
        if (popup.m_btnlogin.Object.Active)
            Host.Tap(popup.m_btnlogin);
        return popup;
    }

    /// <summary>
    /// Sets the tutorial as done, without which the button is not offered, and confirms the
    /// question that follows. The response must be set before the tap that sends the request.
    /// </summary>
    backupView BackUp(string? response)
    {
        (server.Response, PlayerData.m_isTeachGame) = (response, true);
        backupView popup = Open();
        Host.Tap(popup.m_btnbackup);
        Host.Tap(Host.Await<ncpPanel>().btn1);
        server.AwaitAnswer(Host);
        return popup;
    }

    /// <summary>
    /// Unlike a backup, a restore starts without a confirmation.
    /// </summary>
    backupView Restore(string? response)
    {
        server.Response = response;
        backupView popup = Open();
        Host.Tap(popup.m_btndownload);
        server.AwaitAnswer(Host);
        return popup;
    }
}
