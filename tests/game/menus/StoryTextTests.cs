using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class StoryTextTests : GameTest
{
    readonly SortedSet<string> misfits = [];

    [Theory, InlineData(Language.English), InlineData(Language.Chinese)]
    public void EveryNameBriefingAndSpokenLineFitsWhereItIsShown(string language)
    {
        Language.Choose(language);
        Host.Launch();
        foreach (Cinema scene in GameData.mCiname.Values)
            ReadDialogue(scene);
        Array.ForEach([Camp.Camp_Axis, Camp.Camp_Allies], ReadMissionDialogs);
        Array.ForEach([Camp.Camp_Axis, Camp.Camp_Allies], ReadLoadingScreens);

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    void ReadDialogue(Cinema scene)
    {
        CinemaView view = CinemaView.Play(scene.mId);
        foreach (CinameFrame line in scene.mFrames)
        {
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
    }
}
