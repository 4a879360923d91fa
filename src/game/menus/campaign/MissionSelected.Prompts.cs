/*
 * Picks what the player meets once the map is drawn. Greet runs only the first case that applies,
 * so an unfinished lesson holds back the daily gift and the offer behind it. Lessons keep their
 * pointer in mTeachPanel, which the mission dialog hides on opening and shows again on closing.
 * The flags and counters are shared through Global, and the counters are also written to Prefs.
 */
namespace tvlUI;

// What meets the player on arrival: a lesson, the daily gift, an offer or a request for a rating.
public sealed partial class MissionSelected
{
    const int RatePromptsADay = 2, RatePromptPercent = 50, LevelOfCertainRatePrompt = 2;

    static readonly Vector2 BubbleAboveBar = new(0, 10);

    GuidView? mTeachPanel;

    static bool OwesPromotionLesson => PlayerData.m_Generals.Count == 1 && !Prefs.Has(HQView.VisitedKey);

    void Greet()
    {
        if (OpenLevel == 0)
            TeachFirstMission();
        else if (!PlayerData.m_isteachTroop)
            TeachTroop();
        else if (OwesPromotionLesson)
            TeachPromotion();
        else if (SignInUnits.canGetReward())
            new SignInUnits().exitCallBack += AfterSignIn;
        else if (Global.mShowFirstPackage)
            OfferGift();
        else
            cheackRate();
    }

    void TeachFirstMission()
    {
        MissionPin first = m_MissionItemRoot.Pins[0];
        string lesson = T("Let's win the first mission before going on.", "请先通过第一关。");
        // Puts the bubble 165 units from the pin, towards the middle: a pin at -80 has it at 85,
        // one at 20 has it at -145.
        float side = first.Object.Point.Y < -50 ? 1 : -1;
        mTeachPanel = GuidView.Over(Canvas, first, lesson, bubbleAt: new Vector2(0, first.Object.Point.Y + side * 165));
        cheackRate();
    }

    void TeachTroop() =>
        mTeachPanel = GuidView.Over(Canvas, btn_troop, T("Now let's look at your own troops.", "现在来看看你的直属部队吧。"), 0.3f, BubbleAboveBar);

    void TeachPromotion()
    {
        string lesson = T("You can now promote your generals at HQ.", "现在你可以在总部晋升你的将领了。");
        mTeachPanel = GuidView.Over(Canvas, btn_hq, lesson, bubbleAt: BubbleAboveBar);
        cheackRate();
    }

    static void AfterSignIn(bool getrewarx)
    {
        if (!getrewarx)
            return;
        if (PlayerData.m_hasRate)
            OfferGift();
        else
            _ = new RateView();
    }

    static void OfferGift()
    {
        Global.mShowFirstPackage = false;
        _ = new ui_giftDialog { Shopidx = getPackageIdx() };
        Prefs.Set(Global.GiftOffersKey, ++Global.m_packageCount);
        Prefs.Save();
    }

    static int getPackageIdx()
    {
        int[] items = [3, 2];
        // The draw is used as an index into items, so both lists must keep the same length and
        // order.
        return items[Global.AverageRandom([30, 10])];
    }

    /// <summary>Each victory gives one chance of the prompt.</summary>
    static void cheackRate()
    {
        if (!Global.m_showMissionViewRate || Global.m_rateNumInMission >= RatePromptsADay)
            return;
        // Spent before the draw, so a failed draw is not repeated on the next visit to the map.
        Global.m_showMissionViewRate = false;
        bool isCertain = PlayerData.m_curOpenLevel == LevelOfCertainRatePrompt
            || PlayerData.m_curOpenLevelAllines == LevelOfCertainRatePrompt;
        // A draw below 50 ends it here, unless either camp has just reached the level at which the
        // prompt is certain.
        if (Rng.Range(1, 100) < RatePromptPercent && !isCertain)
            return;
        Prefs.Set(Global.RateOffersKey, ++Global.m_rateNumInMission);
        Prefs.Save();
        Publicity.AskForSupport();
    }
}
