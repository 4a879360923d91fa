/*
 * Takes the player from a tap on a mission to the loading of its battle. keySelectedMission stores
 * the tapped index in m_curSeleced, and the dialog, the save lookup and Launch all read it from
 * there. The chosen troops sit in Global.m_troopIdxInGame, one troop id for each slot, which is
 * emptied when the dialog opens and filled through the callback of selectedTroop. Start, continue
 * and restart end in Launch, which leaves the level and the resume flag in Global before the scene
 * changes.
 */
namespace tvlUI;

// The mission dialog: choosing troops for a level and handing it over to the battle.
public sealed partial class MissionSelected
{
    /// <summary>
    /// PlaceTroop searches for this value to find a free slot, so no troop may have it as its id.
    /// </summary>
    const int EmptySlot = -1;

    /// <summary>The id of the level that the dialog shows.</summary>
    int m_curSeleced;

    /// <summary>
    /// Looked up again at each use: the same index means another level once SelectedCamp changes.
    /// </summary>
    LevelData SelectedLevel => GameData.LevelsOf(SelectedCamp)[m_curSeleced];

    static bool CampHasTroops => PlayerData.getTroopCountByCamp(SelectedCamp) > 0;

    /// <summary>No troop has been chosen, and the player has not been told so yet.</summary>
    bool GoesAloneUnwarned => Global.m_troopIdxInGame.All(troop => troop == EmptySlot) && !m_missionDialog.IsWarning;

    public void keySelectedMission(int idx)
    {
        if (CampaignPage.IsLocked(SelectedCamp, idx))
            return;
        AudioManager.Click();
        m_curSeleced = idx;
        androidMethd.onEvent($"level_{idx}_ready");
        int stars = PlayerData.getAllStarNum(SelectedCamp);
        // The stars are those of the selected camp, and an equal count is enough: 12 of 12 opens
        // the dialog, while 11 brings up "11/12".
        if (stars < SelectedLevel.mBattleValue)
            new StarLimiteDialog().m_numText.Text = $"{stars}/{SelectedLevel.mBattleValue}";
        else
            OpenMissionDialog();
    }

    public void keyDisMissionDialog()
    {
        AudioManager.Click();
        // Only a lesson's pointer waits for the dialog to go; without one a click meanwhile goes on to the campaign.
        m_missionDialog.Close(then: mTeachPanel is { } pointer ? () => pointer.Show() : null);
    }

    public void keyAddTroop()
    {
        AudioManager.Click();
        if (!CampHasTroops)
        {
            Toast(HeadQuarters.WhereToGetTroops);
            return;
        }
        m_missionDialog.HideWarning();
        _ = new selectedTroop { m_selectedCallback = selectedTroopCallback };
        androidMethd.onEvent("keyAddTroop");
    }

    public void keyRemoveTroop(int slot)
    {
        // The other slots do not move up: removing slot 1 from 4, 7, 9 leaves 4, -1, 9, and
        // PlaceTroop fills that gap first.
        Global.m_troopIdxInGame[slot] = EmptySlot;
        m_missionDialog.ShowTroops();
    }

    public void keyStartGame()
    {
        AudioManager.Click();
        // The first press without troops only warns; a second one, while IsWarning holds, goes on
        // to the battle. A camp that has no troops skips the warning.
        if (CampHasTroops && GoesAloneUnwarned)
        {
            m_missionDialog.showWarmingPanel();
            return;
        }
        Launch(resume: false);
        // Comes after Launch, which sets the level that getCurFightLevel reads.
        androidMethd.onEvent($"level_{Global.getCurFightLevel()}_start");
    }

    public void keyContinue()
    {
        AudioManager.Click();
        Launch(resume: true);
    }

    public void keyRestart()
    {
        AbandonSavedBattle();
        if (PlayerData.m_troopDatas.Count > 0 && GoesAloneUnwarned)
        {
            m_missionDialog.showWarmingPanel();
            // The save is already deleted by now, even though the warning stops the launch, so the
            // dialog must no longer offer to continue it.
            m_missionDialog.OfferToContinue(SelectedLevel, hasSavedBattle: false);
            return;
        }
        androidMethd.onEvent("keyRestart");
        AudioManager.Click();
        Launch(resume: false);
    }

    void OpenMissionDialog()
    {
        mTeachPanel?.Hide();
        Array.Fill(Global.m_troopIdxInGame, EmptySlot);
        bool isSaved = BattleSaves.Exists(m_curSeleced, Global.m_diffMode, SelectedCamp);
        // Troops can still be tied to this level without a save, and selectedTroop gives a
        // committed troop no button, so they are freed before the player chooses.
        if (!isSaved)
            AbandonSavedBattle();
        m_missionDialog.OfferToContinue(SelectedLevel, isSaved);
        m_missionDialog.Open(SelectedLevel).Then(() =>
        {
            if (!PlayerData.m_isTeachGame && !PlayerData.m_isTeachBuyTroop)
                m_missionDialog.InsistOnStart();
        });
        // Without troops in the camp the pointer would lead to a button that only answers with a
        // toast.
        m_missionDialog.PointAtAddTroop(PlayerData.m_isTeachBuyTroop && !PlayerData.TaughtGeneralOf(SelectedCamp) && CampHasTroops);
        AudioManager.playAudio("ui_msg");
    }

    /// <summary>Deletes the level's battle save, if it has one, and frees the troops that were tied to it.</summary>
    void AbandonSavedBattle() => BattleSaves.Close(m_curSeleced, Global.m_diffMode, SelectedCamp);

    void selectedTroopCallback(int idx)
    {
        // ToRepair is no troop's id, so the lookup comes back empty and the player is taken to the
        // troops screen.
        if (PlayerData.getTroopData(idx) is not { } troop)
            keyTroop();
        else if (Refusal(troop.Type) is { } reason)
            MsgDialog.Tell(reason, parent: this);
        else
            PlaceTroop(troop);
    }

    /// <summary>
    /// Null means that the troop may come. A type that is neither land nor sea force passes in both
    /// kinds of level.
    /// </summary>
    string? Refusal(piecesData type) => SelectedLevel.m_isOnlySeaHelper switch
    {
        true when type.isLandForce() => T("Only air or naval troops can support you in this battle.", "这场战斗只能派遣空军或海军部队支援。"),
        false when type.isSeaForce() =>
            T("Only land or air troops can support you in this battle.", "这场战斗只能派遣陆军或空军部队支援。"),
        _ => null,
    };

    void PlaceTroop(troopData troop)
    {
        int slot = Array.IndexOf(Global.m_troopIdxInGame, EmptySlot);
        if (slot >= 0)
            Global.m_troopIdxInGame[slot] = troop.m_idx;
        m_missionDialog.ShowTroops();
        m_missionDialog.PointAtAddTroop(false);
    }

    void Launch(bool resume)
    {
        // Both values must be in Global before the fade ends, because the scene is loaded after
        // the same FadeTime.
        Global.setCurFightLevel(m_curSeleced);
        Global.m_loadDataFromFile = resume;
        fadeOut(FadeTime, this);
        After(FadeTime, ToLoadingScene);
    }

    static void ToLoadingScene() => Scenes.Load(GameApp.LoadingScene);
}
