namespace tvl.Common;

/// <summary>Brings the process's data up, once, before any screen uses it.</summary>
public static partial class GameLoader
{
    public const string CleanUpDoneKey = "delet20190411";

    /// <summary>Set when a table could not be loaded. The game cannot be played then, and nothing is saved.</summary>
    public static bool TablesFailed { get; private set; }

    public static void initData()
    {
        Global.m_initRes = true;
        Global.mWritePath = Path.TrimEndingDirectorySeparator(App.WritableFolder) + "/";
        // A file whose writing was killed is still whole under its own name; only its draft is left over.
        AtomicFile.RemoveDrafts(Global.mWritePath);
        Language.ReadPreference();
        if (!TryLoadTables())
            return;
        arrayTranslate();
        ReadPreferences();
        PlayerData.loadFromFile();
        OpenNormalModeOfWonLevels();
        PlayerData.FinishDueResearch();
        CleanUpOldBattles();
    }

    /// <summary>Puts the rank titles, the troop names and the command labels in the language of this run, once.</summary>
    public static void arrayTranslate()
    {
        Global.junxianMingchen = Global.TranslateToast(Global.junxianMingchen_en, Global.junxianMingchen_ch);
        Global.m_TroopNames = Global.TranslateToast(Global.m_TroopNames_en, Global.m_TroopNames_ch);
        Global.cmd_name_info = Global.TranslateToast(Global.cmd_name_info_en, Global.cmd_name_info_ch);
        Global.cmd_name_standby = Global.TranslateToast(Global.cmd_name_standby_en, Global.cmd_name_standby_ch);
        Global.cmd_name_attack = Global.TranslateToast(Global.cmd_name_attack_en, Global.cmd_name_attack_ch);
        Global.cmd_name_move = Global.TranslateToast(Global.cmd_name_move_en, Global.cmd_name_move_ch);
        Global.cmd_name_general = Global.TranslateToast(Global.cmd_name_general_en, Global.cmd_name_general_ch);
        Global.cmd_name_Produce = Global.TranslateToast(Global.cmd_name_Produce_en, Global.cmd_name_Produce_ch);
        Global.cmd_name_Build = Global.TranslateToast(Global.cmd_name_Build_en, Global.cmd_name_Build_ch);
        Global.cmd_name_Buji = Global.TranslateToast(Global.cmd_name_Buji_en, Global.cmd_name_Buji_ch);
        Global.cmd_name_Zhuangzai = Global.TranslateToast(Global.cmd_name_Zhuangzai_en, Global.cmd_name_Zhuangzai_ch);
        Global.cmd_name_xiexia = Global.TranslateToast(Global.cmd_name_xiexia_en, Global.cmd_name_xiexia_ch);
        Global.cmd_name_kongtou = Global.TranslateToast(Global.cmd_name_kongtou_en, Global.cmd_name_kongtou_ch);
    }

    static bool TryLoadTables()
    {
        try
        {
            paserPiecesData(GameData.mPiecesData);
            ParserGeneralData(GameData.mGeneralDatas);
            ParserLevelData(GameData.mLevelDatas, Camp.Camp_Axis);
            ParserLevelData(GameData.mLevelDatasAllines, Camp.Camp_Allies);
            ParserLevelTask(GameData.mLevelTasks);
            ParserSkillData(GameData.m_skillData);
            ParserShop(GameData.m_shopDatas);
            ParserCinemaData(GameData.mCiname);
            ParserTech(GameData.mTechDatas);
            return true;
        }
        catch (TableException error)
        {
            TablesFailed = true;
            // The table's own message is English, so the Chinese notice leaves it to the log.
            Notices.Post(Global.TranslateToast("The game's data is damaged.\n" + error.Message, "游戏数据已损坏。"));
            Log.Error(error.Message);
            return false;
        }
    }

    static void ReadPreferences()
    {
        Global.m_rateNumInMission = Prefs.GetInt(Global.RateOffersKey, 0);
        Global.m_isTeachFix = Prefs.Has(Global.TeachFixKey);
        Global.m_isTeachSuppy = Prefs.Has(Global.TeachSupplyKey);
        Global.m_isTeachLoad = Prefs.Has(Global.TeachLoadKey);
    }

    /// <summary>Saves from before there were difficulties know only that an Axis level was won.</summary>
    static void OpenNormalModeOfWonLevels()
    {
        int[] modes = PlayerData.m_curOpenedMode;
        for (int level = 0; level < Math.Min(modes.Length, PlayerData.m_curOpenLevel); level++)
        {
            if (modes[level] == (int)game_DiffcultMode.game_DiffcultMode_easy)
                modes[level] = (int)game_DiffcultMode.game_DiffcultMode_normal;
        }
    }

    /// <summary>
    /// The mark comes last, after the release of the troops is saved: a kill on the way leaves no mark, and the next start
    /// does the rest, where a mark stored first would leave troops tied for good to battles that are gone.
    /// </summary>
    static void CleanUpOldBattles()
    {
        if (Prefs.Has(CleanUpDoneKey))
            return;
        // A recent save without the mark has only lost its preferences; its battles are sound.
        if (!PlayerData.LoadedSaveIsRecent && !ForgetOldBattles())
            return;
        Prefs.Set(CleanUpDoneKey, 1);
        Prefs.Save();
    }

    /// <summary>False when the freed troops could not be saved, so that the next start tries again.</summary>
    static bool ForgetOldBattles()
    {
        int committed = PlayerData.m_curUsedTroop.Count;
        foreach (int level in GameData.mLevelDatas.Keys)
            BattleSaves.AbandonLevel(level, Camp.Camp_Axis);
        // Once saved, the file names this version, and counts as recent from then on.
        return PlayerData.m_curUsedTroop.Count == committed || PlayerData.TrySave();
    }
}
