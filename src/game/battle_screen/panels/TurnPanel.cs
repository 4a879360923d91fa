/*
 * Lays out the report once; the Show methods then refill one section each and may run in any
 * order. Warning is left for the caller to write. The unseen block and the button share one tap
 * handler, so either way of closing does the same.
 */
namespace tvl.UI;

/// <summary>The report that opens the player's turn. A tap anywhere closes it.</summary>
public sealed class TurnPanel : BattlePanel
{
    const float ColumnWidth = 312, Left = -164, Right = 164, DigitWidth = 30;
    /// <summary>
    /// Three cells of 101 about fill the list's width of 316.
    /// </summary>
    const int LeastLossCells = 3;

    public readonly Label Warning;
    public readonly Button Dismiss;

    readonly Label txt_gold, txt_oil, txt_steel, noLosses, notice;
    readonly Label[] tasks = new Label[LevelData.StarCount];
    readonly Image[] taskStars = new Image[LevelData.StarCount];

    /// <summary>The stars of the three goals, lit or empty.</summary>
    public IReadOnlyList<Image> TaskStars => taskStars;
    readonly SceneObject digits;
    readonly ScrollView losses;

    public TurnPanel(INode canvas, Action onTap) : base(canvas, "trunPanel", root => root.Panel("bg", 690, 400))
    {
        // An alpha of 0 keeps the block unseen; it is there to catch taps.
        _ = new Block(Object) { Color = Color.Black.WithAlpha(0) }.Tappable(onTap);
        Bg.Title(T("Turn", "回合"), 34).Sized(96, 44).Aligned(Anchors.Left).At(-272, 160);
        digits = Bg.Child("img_trun").At(-208, 159);
        Bg.Title(Global.CurrentLevel.mName, 20).Tinted(Theme.Secondary).Sized(400, 28).Aligned(Anchors.Right).At(120, 158);
        Bg.Rule(650).At(0, 128);

        Heading(T("INCOME", "本回合收入"), ColumnWidth).At(Left, 106);
        Image income = Bg.Well(ColumnWidth, 48).At(Left, 70);
        income.Counter("texture/icon/gold", 88, out txt_gold, 28).At(-98, 0);
        income.Counter("texture/icon/oil", 88, out txt_oil, 28).At(2, 0);
        income.Counter("texture/icon/steel", 88, out txt_steel, 28).At(102, 0);

        Heading(T("LOST IN THE ENEMY'S TURN", "上个敌方回合的损失"), ColumnWidth).At(Left, 26);
        losses = Bg.Scroller("Scroll View", ColumnWidth + 4, 100, Axes.Horizontal).At(Left, -36);
        losses.Content.AsRow(4);
        noLosses = Bg.Text(T("None", "无损失"), 18).Tinted(Theme.Secondary).Sized(90, 24).At(Left, -36);

        Heading(T("STAR GOALS", "星级任务"), ColumnWidth).At(Right, 106);
        // Rows are 55 high at a step of 61, so the first three sit at 66.5, 5.5 and -55.5.
        for (int star = 0; star < tasks.Length; star++)
        {
            Image row = Bg.Well(ColumnWidth, 55).At(Right, 66.5f - star * 61);
            taskStars[star] = row.Icon(null, 30).Pin(Anchors.Left, 10);
            tasks[star] = row.Paragraph("", ColumnWidth - 60, 46).Aligned(Anchors.Left).At(20, 0);
        }

        Image target = Bg.Picture("targetBg", Theme.Paper).Sized(456, 54).At(-92, -136);
        target.Icon("texture/icon/target", 32).Pin(Anchors.Left, 12);
        Warning = target.Text("", 19).Inked().Sized(390, 28).Aligned(Anchors.Left).At(22, 0);
        Dismiss = Bg.MainButton("btnsure", T("To battle", "开始行动"), onTap, 172, 54).At(234, -136);
        notice = Bg.Text(T("From the third turn on, the battle is saved as each turn begins.", "从第三回合起，每回合开始时会自动保存战局。"), 14)
            .Sized(640, 18).At(0, -179);
    }

    public void ShowIncome(int gold, int oil, int steel) =>
        (txt_gold.Text, txt_oil.Text, txt_steel.Text) = ($"{gold}", $"{oil}", $"{steel}");

    /// <summary>
    /// Draws the number from one picture per digit: turn 12 gives turn_bg_1 at 0 and turn_bg_2 at
    /// 30. The turn must not be negative, since a minus sign would be looked up as a picture too.
    /// </summary>
    public void ShowTurn(int turn)
    {
        // The old digits go first, or they would lie under the new ones.
        digits.DestroyChildren();
        foreach ((int place, char digit) in $"{turn}".Index())
            digits.Picture($"num{place + 1}", $"texture/UI/battle/turn_bg_{digit}").At(place * DigitWidth, 0);
    }

    /// <summary>
    /// Each entry is an index into the piece types, and a type lost twice appears twice.
    /// </summary>
    public void ShowLosses(IReadOnlyList<int> types)
    {
        losses.Content.DestroyChildren();
        noLosses.Show(types.Count == 0);
        // Short lists are padded with blank cells: one loss gives one filled cell and two blanks,
        // five losses give five filled cells and no blank.
        for (int i = 0; i < Math.Max(types.Count, LeastLossCells); i++)
        {
            Image cell = losses.Content.Picture("ui_lossCell", i < types.Count ? Theme.Cell : "texture/UI/battle/info_bg_81")
                .Sized(101, 94);
            // A blank cell ends here, as there is no entry to read for it.
            if (i >= types.Count)
                continue;
            piecesData lost = GameData.mPiecesData[types[i]];
            cell.Icon(lost.mIcon, 84).At(0, 11);
            cell.Text(lost.mName, 14).Sized(93, 18).At(0, -32);
            cell.Icon("texture/icon/losses", 20).Pin(Anchors.TopRight, -4, -4);
        }
    }

    /// <summary>A goal is lit while a win in this turn would earn its star.</summary>
    public void ShowTasks(LevelData level, game_DiffcultMode difficulty, int round, int leftCity)
    {
        for (int star = 0; star < tasks.Length; star++)
        {
            // Both the wording and the test come from the goal for this difficulty, and the star
            // is judged by the round and city count passed in, so it holds only until they change.
            levelStarTast task = level.StarTask(difficulty, star);
            tasks[star].Text = task.mDescrib;
            taskStars[star].SetPicture(task.IsMetBy(round, leftCity) ? "texture/icon/star" : "texture/icon/star_empty");
        }
    }

    /// <summary>The note on saving appears for a few seconds, or not at all.</summary>
    public void ShowNotice(bool shown)
    {
        // Fades left from an earlier call would otherwise pull against the new ones.
        notice.KillTweens();
        // Starts from clear, so that the first fade has something to raise.
        notice.Tinted(Color.White.WithAlpha(0)).Show(shown);
        notice.FadeTo(1, 0.5f).Delayed(0.4f);
        // Both delays count from this call, not from each other: the note rises from 0.4 to 0.9
        // seconds, stands for about two, and is gone at 3.5. When it is not shown the fades still
        // run, on a hidden label.
        notice.FadeTo(0, 0.5f).Delayed(3);
    }
}
