/*
 * Lays out the victory screen: stars and conscription on the right, report and rewards on the
 * left, exits and extras along the bottom. The constructor only builds; the reward labels stay
 * empty and the stars hidden until OnStart pays for the battle and schedules the star animations.
 * AddOffers fills offers from the two global unit types, and keyConscript later finds a card by
 * its position in that list.
 */
namespace tvl.UI;

partial class Settlement
{
    const float LeftColumn = -210, RightColumn = 235, BottomRow = -222;

    readonly SceneObject m_moneybg, m_xunzhangbg, m_conscriptRoot;
    public readonly Label moneyGain, medalGain;
    readonly Skeleton[] stars;
    readonly List<ConscriptCard> offers = [];

    public Settlement() : base("ui_Settlement", "victory", task => task.IsMet)
    {
        Canvas.Title(T("VICTORY", "胜 利"), 54).Outlined().Tinted(Theme.Brass).At(LeftColumn, 208);
        Canvas.Text(MissionLine, 21).Sized(ReportWidth, 30).Outlined().At(LeftColumn, 155);
        // showStarAima lights these from the left in order, whichever goals were met: with goals 0
        // and 2 met, stars 1 and 2 light up.
        stars = [StarSlot(1, -104, 184), StarSlot(2, 0, 200), StarSlot(3, 104, 184)];

        m_jiesuanRoot.At(LeftColumn, 12);
        m_moneybg = Reward("money", T("Money", "金钱"), out moneyGain).At(LeftColumn - 115, -141);
        m_xunzhangbg = Reward("medal", T("Medals", "勋章"), out medalGain).At(LeftColumn + 115, -141);
        m_conscriptRoot = Canvas.Window("conscript", T("Conscript a veteran", "征召老兵"), 400, 296).At(RightColumn, -23);
        AddOffers();

        Canvas.CaptionedIconButton("btn_backup", "texture/icon/backup", T("Backup", "备份"), keyBackUp, 140).At(LeftColumn - 155, BottomRow);
        new FollowButton(Canvas, keyToFacebookWeb, 140).At(LeftColumn, BottomRow);
        new AdvertButton(Canvas, "settlement", 140).At(LeftColumn + 155, BottomRow).Rewarded += () => ShowMedalsPaid(MedalGift.Amount);
        btn_staff.At(143, BottomRow);
        btn_map.At(335, BottomRow);
    }

    Skeleton StarSlot(int number, float x, float y)
    {
        SceneObject slot = Canvas.Child("star_" + number).At(RightColumn + x, y).With(it => it.Scale = new Vector2(1.35f));
        slot.Icon("texture/icon/star_empty", 64);
        // The empty star stays in view; only the animation over it is hidden and returned.
        return slot.Animation("anima", "rig/effects/star").Hidden();
    }

    SceneObject Reward(string currency, string caption, out Label gain)
    {
        SceneObject panel = Canvas.Panel(currency, 220, 60);
        panel.Icon("texture/icon/" + currency, 38).Pin(Anchors.Left, 14);
        panel.Text(caption, 17).Sized(64, 24).Aligned(Anchors.Left).Tinted(Theme.Secondary).Pin(Anchors.Left, 60);
        gain = panel.Title("", 26).Sized(84, 34).Aligned(Anchors.Right).Tinted(Theme.Brass).Pin(Anchors.Right, -16);
        return panel;
    }

    void AddOffers()
    {
        // Stops at the first negative index, so (5, -1) gives one offer but (-1, 5) gives none.
        int[] types = [.. new[] { Global.m_conscriptIdx1, Global.m_conscriptIdx2 }.TakeWhile(type => type >= 0)];
        foreach ((int idx, int type) in types.Index())
        {
            var card = new ConscriptCard(m_conscriptRoot, "btn" + (idx + 1), GameData.mPiecesData[type], () => keyConscript(idx));
            // Centres the row: two cards sit at -93 and 93, a single one at 0.
            offers.Add(card.At((idx - (types.Length - 1) / 2f) * 186, -21));
        }
        // The first card must look free because IsFree charges nothing for index 0.
        if (offers.Count > 0)
            offers[0].WaivePrice();
        else
            ShowNoOffer();
    }

    void ShowNoOffer()
    {
        Image recess = m_conscriptRoot.Well(364, 222).At(0, -21);
        recess.Icon("texture/icon/infantry", 110).At(0, 28).Alpha = 0.3f;
        recess.Paragraph(T("No unit is fit to be conscripted this time.", "本次没有可以征召的单位。"), 336, 50, 19)
            .Aligned(Anchors.Centre).Tinted(Theme.Secondary).At(0, -60);
    }
}
