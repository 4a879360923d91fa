namespace tvlUI;

/// <summary>One camp's staff map with its missions and the arrows between them. It keeps no state: a redraw derives everything.</summary>
sealed class CampaignPage : Component
{
    /// <summary>Canvas units to a unit of the map's picture.</summary>
    const float Zoom = 1.5f;
    const float ArrowFillTime = 1.5f;

    /// <summary>Of a road already travelled only the last stretch is drawn, or a long campaign would be a tangle.</summary>
    const float OldArrowLength = 64, OldArrowAlpha = 0.7f;

    /// <summary>Out at sea, clear of every mission.</summary>
    static readonly Vector2 SequelPlace = new(465, 425);

    readonly Camp camp;
    readonly MissionPin sequel;
    readonly Dictionary<int, Image> arrows = [];
    readonly Image light;

    public CampaignPage(INode scroller, Camp camp, Action<int> onMission, Action onSequel)
        : base(scroller.Child(camp.Pick("Mission1", "Mission2")))
    {
        this.camp = camp;
        new Image(Object, camp.Pick("texture/campaign/axis", "texture/campaign/allies")).UseNativeSize(Zoom);
        SceneObject underPins = this.Child("arrows");
        light = this.Picture("light", "texture/UI/mission/light");
        light.Object.Scale = new Vector2(0.7f);
        light.ScaleTo(1, 0.9f).With(Ease.InOutSine).BackAndForth().Idling();

        List<MapPlace> places = MapPlace.Load(camp);
        foreach (MapPlace place in places)
        {
            LevelData level = GameData.LevelsOf(camp)[place.Id];
            Pins.Add(AddPin(place.Point, level.Number(), level.mName, () => onMission(place.Id)));
            if (place.From >= 0)
                arrows[place.Id] = Arrow(underPins, Pins[place.From], Pins[place.Id]);
        }
        sequel = AddPin(SequelPlace, "?", T("Coming soon", "敬请期待"), onSequel);
        sequel.ShowAsFrontier(reward: null);
        sequel.ShowLock(camp, false);
    }

    /// <summary>By level id.</summary>
    public List<MissionPin> Pins { get; } = [];

    /// <summary>The mission to play next; the last one once the campaign is won.</summary>
    public MissionPin Frontier => Pins[Math.Min(OpenLevel, Global.MaxLevelOf(camp) - 1)];

    int OpenLevel => PlayerData.OpenLevelOf(camp);

    /// <summary>The level has not been opened in the selected difficulty.</summary>
    public static bool IsLocked(Camp camp, int level) => PlayerData.OpenedModesOf(camp)[level] < (int)Global.m_diffMode;

    public void Redraw()
    {
        foreach ((int id, MissionPin pin) in Pins.Index())
        {
            LevelData level = GameData.LevelsOf(camp)[id];
            bool isRevealed = level.m_realLevel <= OpenLevel || (level.m_lastId >= 0 && level.m_lastId < OpenLevel);
            pin.Show(isRevealed);
            pin.ShowLock(camp, IsLocked(camp, id));
            if (level.m_realLevel == OpenLevel)
                pin.ShowAsFrontier(RewardPicture(id));
            else
                pin.ShowStars(Enumerable.Range(0, LevelData.StarCount)
                    .Count(star => PlayerData.HasStar(camp, id, Global.m_diffMode, star)));
            if (arrows.TryGetValue(id, out Image? arrow))
                RedrawArrow(arrow, level, isRevealed && !IsLocked(camp, id));
        }
        sequel.Show(OpenLevel >= Global.MaxLevelOf(camp));
        light.Object.Point = (sequel.Object.Active ? sequel : Frontier).Tip;
    }

    void RedrawArrow(Image arrow, LevelData level, bool shown)
    {
        bool isNew = level.m_realLevel == OpenLevel || level.m_lastId == OpenLevel - 1;
        arrow.Show(shown);
        arrow.Alpha = isNew ? 1 : OldArrowAlpha;
        if (!isNew)
            arrow.Object.SetWidth(Math.Min(arrow.Object.Size.X, OldArrowLength));
        else if (shown)
        {
            arrow.KillTweens();
            arrow.Fill = 0;
            arrow.FillTo(1, ArrowFillTime);
        }
    }

    /// <summary>The second mission brings the first general; later ones may unlock a unit type.</summary>
    string? RewardPicture(int level) => level switch
    {
        0 => null,
        1 => "texture/icon/general",
        _ => GameData.UnlockedBy(level, camp).FirstOrDefault()?.mIcon,
    };

    Vector2 OnPage(Vector2 point) => (point * Zoom - Object.Size / 2) * new Vector2(1, -1);

    MissionPin AddPin(Vector2 point, string number, string name, Action onTap) =>
        new(this, "missionItem" + (Pins.Count + 1), OnPage(point), number, name, onTap);

    Image Arrow(SceneObject parent, MissionPin origin, MissionPin goal)
    {
        Vector2 heading = Vector2.Normalize(goal.Object.Point - origin.Object.Point);
        Vector2 tail = origin.Rim(heading), head = goal.Rim(-heading);
        Image arrow = parent.Picture("Image_dir" + Pins.Count, "texture/UI/mission/arrow_" + camp.Pick("axis", "allies"));
        arrow.Object.SetWidth(Math.Max(Vector2.Dot(head - tail, heading), 0));
        arrow.Object.Pivot = Anchors.Right;
        arrow.Object.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        arrow.Object.Point = head;
        goal.KeepRewardClearOf(heading);
        return arrow;
    }
}
