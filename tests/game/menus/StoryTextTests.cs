/*
 * Plays every cinema, selects every mission and loads every level of Camp_Axis and Camp_Allies in
 * one language. Each stop calls Read, which fails at once if the expected text is not on screen
 * but only gathers labels that are unreadable or, in Chinese, still hold English. The two sets are
 * checked at the very end, so one run reports the misfits of all screens together.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed partial class StoryTextTests : GameTest
{
    readonly SortedSet<string> misfits = [], untranslated = [];

    [Theory, InlineData(Language.English), InlineData(Language.Chinese)]
    public void EveryNameBriefingAndSpokenLineFitsWhereItIsShownAndNoEnglishIsShownBesideTheChinese(string language)
    {
        Language.Choose(language);
        Host.Launch();
        foreach (Cinema scene in GameData.mCiname.Values)
            ReadDialogue(scene);
        Array.ForEach([Camp.Camp_Axis, Camp.Camp_Allies], ReadMissionDialogs);
        Array.ForEach([Camp.Camp_Axis, Camp.Camp_Allies], ReadLoadingScreens);

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
        Assert.True(untranslated.Count == 0, string.Join('\n', untranslated));
    }

    void ReadDialogue(Cinema scene)
    {
        CinemaView view = CinemaView.Play(scene.mId);
        foreach (CinameFrame line in scene.mFrames)
        {
            // Without this wait the line could be looked for before the view has put it up.
            Host.Wait(0.3f);
            Read(line.mContent);
            view.nextCinema();
        }
    }

    void ReadMissionDialogs(Camp camp)
    {
        Play.Advance(camp, Global.MaxLevelOf(camp));
        MissionSelected campaign = Host.OpenCampaign(camp);
        foreach (LevelData level in GameData.LevelsOf(camp).Values)
        {
            campaign.keySelectedMission(level.mId);
            Read(level.mDescrib);
        }
    }

    void ReadLoadingScreens(Camp camp)
    {
        foreach (LevelData level in GameData.LevelsOf(camp).Values)
        {
            Play.LoadLevel(camp, level.mId);
            Host.WaitUntil(() => Play.Shows(level.mDescrib));
            Read(level.mDescrib);
        }
    }

    void Read(string expected)
    {
        Assert.True(Play.Shows(expected), expected);
        misfits.UnionWith(Play.UnreadableLabels().Select(label => label.Text));
        // Looks at all shown labels, not just the expected one, so a button left in English beside
        // a translated briefing is caught too.
        if (Language.IsChinese)
            untranslated.UnionWith(Scenes.FindAll<Label>().Where(label => label.Object.IsShown && EnglishWord().IsMatch(label.Text)).Select(label => label.Text));
    }

    /// <summary>
    /// Three Latin letters in a row count as English: "LV.2" passes, "Exit" does not.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("[A-Za-z]{3,}")]
    private static partial System.Text.RegularExpressions.Regex EnglishWord();
}
