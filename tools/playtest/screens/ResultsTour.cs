/*
 * Shows the result screens without fighting: Open fakes a finished battle and its tallies, then
 * builds the screen over them. The first victory is clicked through to the conscription; the later
 * ones only differ in level and offers.
 */
namespace Vantorq.Playtest;

/// <summary>The victory and the defeat screen, with the lesson on conscription.</summary>
sealed class ResultsTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        Open(() => new Settlement(), level: 0, 10, 17);
        for (host.Wait(2); Scenes.Find<NewUnitUnlockDialog>() != null; host.Wait(1))
            host.Tap("btnexit");
        studio.Shoot("victory-lesson", 2);
        host.Tap("btn1");
        host.Wait(1);
        host.Tap("btnConfirm");
        studio.Shoot("victory-conscripted");

        Play.Advance(Camp.Camp_Axis, 6);
        Open(() => new Settlement(), level: 4, 21, 56);
        studio.Shoot("victory", 2);
        Open(() => new Settlement(), level: 4);
        studio.Shoot("victory-no-offer", 2);
        Open(() => new SettlementFailed(), level: 4);
        studio.Shoot("defeat");

        // The screen comes as a function because it must be built after the old popups are
        // destroyed and the tallies are set. Losses are three times the level, so level 0 shows
        // none and level 4 shows 12.
        void Open(Func<ResultScreen> screen, int level, int firstOffer = -1, int secondOffer = -1)
        {
            Scenes.FindAll<BaseUI>().ForEach(shown => shown.Destroy());
            Play.EndFlawlessBattle(level, firstOffer, secondOffer);
            (Global.m_roundInGame, Global.m_killedInGame, Global.m_lostInGame) = (6, 14, 3 * level);
            screen();
            host.Step();
            Scenes.Find<ui_giftDialog>()?.Destroy();
        }
    }
}
