/*
 * Opens the shop's pages for both camps, then its popups one by one, with the player's purse and
 * purchases set beforehand. The local Shoot destroys each popup after its picture; those shot
 * through the studio directly stay open, because a later picture still needs them.
 */
using tvlUI;
using Vantorq.Desktop;

namespace Vantorq.Playtest;

/// <summary>The shop, its offers, the calendar, the online popups and the field manual.</summary>
sealed class ShopTour : IScreenTour
{
    const int ManualPages = 7;

    public void Take(HeadlessHost host, Studio studio)
    {
        (PlayerData.Money, PlayerData.xuanzhang, PlayerData.m_isTeachGame) = (24500, 260, true);
        PlayerData.MarkBought(15);
        PlayerData.MarkBought(17);
        foreach (Camp camp in (Camp[])[Camp.Camp_Axis, Camp.Camp_Allies])
        {
            Global.m_curSelectedCamp = camp;
            // The last page differs by camp and is included: MedalPage for the Axis, TroopsPage
            // for the Allies.
            for (int page = 0; page <= camp.Pick(Purse.MedalPage, ShopView.TroopsPage); page++)
            {
                host.OpenView<ShopView>(ui_view.ui_view_shop, uiParam.ForPage(page));
                studio.Shoot($"shop-{camp.Pick("axis", "allies")}-{page}");
            }
        }
        foreach (int item in (int[])[3, 9, 11, 19])
            Shoot($"shop-offer-{item}", new ui_giftDialog { Shopidx = item });
        Shoot("shop-army-slot", new UI_buyDialog());

        PlayerData.dayKey = 9;
        var calendar = new SignInUnits();
        studio.Shoot("shop-daily-gift", settle: 2);
        Shoot("shop-daily", calendar, settle: 2);

        var code = new activeCodeView();
        host.Step();
        host.Type("SPRING-1944");
        studio.Shoot("shop-gift-code");
        FollowReward.Claim();
        Shoot("shop-follow-reward", host.Await<ncpPanel>());
        androidMethd.showProgress();
        // The code view has stayed open beneath the reward and the spinner, and only goes here.
        Shoot("shop-spinner", code);
        androidMethd.DisProgress();

        var backup = new backupView();
        studio.Shoot("shop-backup-login");
        host.Tap(backup.m_btnlogin);
        Shoot("shop-backup", backup);
        // A changed copy of the settings is attached before the second backup view is built, so
        // that it finds a server configured.
        App.Attach(BuildSettings.Current with { BackupServer = "http://localhost" });
        Shoot("shop-backup-server", new backupView { ingrondownload = true });

        for (int page = 0; page < ManualPages; page++)
        {
            // Each request brings up one card, which must be awaited and destroyed before the next
            // is asked for.
            AdsScript.RequestVideo();
            Shoot($"shop-manual-{page}", host.Await<ManualCard>());
        }
        App.Service<IAdverts>()!.ShowInterstitial();
        Shoot("shop-interstitial", host.Await<ManualCard>());

        void Shoot(string name, INode popup, float settle = 1)
        {
            studio.Shoot(name, settle);
            popup.Destroy();
        }
    }
}
