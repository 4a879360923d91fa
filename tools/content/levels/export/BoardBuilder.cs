/*
 * Fills a BoardLogic from a Level so that it can be exported. Build creates the grid, sets the
 * header, places the pieces and then adds events, tasks and tutorial anchors. The order matters:
 * pieces need the tiles, and the later steps find pieces by label in a dictionary that PlacePieces
 * fills. The board and that dictionary belong to one builder, so Build is meant to run once. Names
 * of piece types become table indexes through the catalogue.
 */
using static tvl.GameEvent.GameEventType;

namespace Vantorq.Content.Levels;

/// <summary>Sets a level up on a board, ready to be exported.</summary>
sealed class BoardBuilder(Level level, Catalogue catalogue)
{
    /// <summary>A map file stores no looks, so its pieces need none.</summary>
    static readonly PieceTemplate Bare = new("", "", 1, "", "");

    readonly BoardLogic board = new BoardLogic(new SceneObject(level.Source.Prefab)).Hidden();
    readonly Dictionary<string, PiecesLogic> labelled = [];

    public BoardLogic Build()
    {
        board.createBoard(level.Map.Columns, level.Map.Rows, Tile.Width, Tile.Height);
        SetHeader();
        PlacePieces();
        // A group without a carrier goes to the board, any other to the labelled piece. The ref
        // makes this a plain assignment, which replaces and does not add, so it counts on one
        // group per carrier.
        foreach (EventGroup group in level.Events)
            (group.Carrier == null ? ref board.Events : ref labelled[group.Carrier].Events) = GroupOf(group);
        // The cast carries TaskKind over by number, so its values have to match those of
        // GameMianTask.
        board.m_GameTask =
        [
            .. from task in level.Tasks
               let targets = task.Targets.Select(label => labelled[label])
               select new BoardLogic.GameTaskData((BoardLogic.GameMianTask)task.Kind, task.Limit, [.. targets]),
        ];
        if (level.Tutorial is { } lessons)
            SetAnchors(board.Anchors, lessons);
        return board;
    }

    BoardTile At(Tile tile) => board.mDicBoard[tile.Index];

    int IdOf(string type) => catalogue.Types[type].mIdx;

    void SetHeader()
    {
        board.m_CurrentPlayerCountry = Level.PlayerCountry;
        (board.m_initGold, board.m_initOil, board.m_initSteel) = (level.Gold, level.Oil, level.Steel);
        board.m_startGameCinemaIdx = level.Source.OpeningSceneId;
        // Names, camps and flags are parallel lists: entry i of each belongs to the country whose
        // index a piece stores in countryIdx.
        board.mCountries = [.. level.Countries.Select(country => country.Name)];
        board.mCountrySide = [.. level.Countries.Select(country => country.Camp)];
        board.m_flags = [.. level.Countries.Select(country => country.Flag)];
        board.m_enemyTech = [.. level.EnemyTechnologies.Select(tech => catalogue.Technologies[tech.Value])];
    }

    /// <summary>From the ground up: terrain where there is no building, then buildings, then what stands on either.</summary>
    void PlacePieces()
    {
        foreach ((Tile tile, piecesData terrain) in catalogue.GroundOf(level).Where(ground => ground.Value.mType.IsTerrain()))
            At(tile).Push(new PiecesLogic(board, terrain, Bare));
        // False sorts before true, so the pieces that are ground are pushed first. OrderBy is
        // stable, so within each half the order of Level.Pieces stays.
        foreach (LevelPiece source in level.Pieces.OrderBy(piece => !catalogue.KindOf(piece).IsGround()))
        {
            PiecesLogic piece = PieceOf(source);
            At(source.Tile).Push(piece);
            if (source.Label != null)
                labelled[source.Label] = piece;
        }
    }

    PiecesLogic PieceOf(LevelPiece source)
    {
        // A missing general is written as id -1 and level 0, whereas the ItemOf for an Arrival
        // writes -1 for both.
        var piece = new PiecesLogic(board, catalogue.Types[source.Type], Bare)
        {
            countryIdx = source.Country,
            countryCamp = level.CampOf(source.Country),
            m_AIName = source.BehaviourName(catalogue.KindOf(source)),
            m_level = source.Rank,
            m_shiqi = source.Morale,
            m_GeneralId = source.General?.Id ?? -1,
            m_GeneralLevl = source.General?.Level ?? 0,
            m_isPlayerAi = source.ComputerPlayed,
            TroopSlot = source.TroopSlot,
        };
        if (source.Production is { } production)
        {
            // m_productIdx and m_rdms run in step: entry i of the second is the weight of the
            // build at entry i of the first, so both must keep the order of Builds.
            piece.Production = new ProductAI(piece)
            {
                m_maxEnemies = production.EnemyCap,
                m_productIdx = [.. production.Builds.Select(build => IdOf(build.Type))],
                m_rdms = [.. production.Builds.Select(build => build.Weight)],
                m_RoundDelta = production.Pause,
                m_productIdx2 = [.. production.Offers.Select(IdOf)],
            };
        }
        return piece;
    }

    /// <summary>
    /// Trigger is carried over by number, as is a morale change's Scope in ItemOf, so the values of
    /// the paired enums have to agree.
    /// </summary>
    GameEvent GroupOf(EventGroup group) => new()
    {
        m_TriggerType = (gameEventTrigger_type)group.Trigger,
        m_groupIdx = group.Index,
        m_eventData = [.. group.Items.Select(ItemOf)],
    };

    GanmeEventData ItemOf(EventItem source)
    {
        // Depending on the event, the target is a piece found by label or the object of a tile; a
        // morale change without a piece has none. Turn and wait are common to all kinds and are
        // set after the switch. A new EventItem type needs an arm here, or the export stops with
        // the error of the last arm.
        GanmeEventData item = source switch
        {
            Arrival arrival => ItemOf(arrival),
            Defection defection => new() { m_eventType = GameEventType_ChangeEnemyTroop, m_targetObject = labelled[defection.Piece] },
            MoraleChange change => new()
            {
                m_eventType = GameEventType_ChangeShiqi,
                m_ShiQiInfluence = (GanmeEventData.ShiqiType)change.Scope,
                m_ShiqiChange = change.Amount,
                m_targetObject = change.Piece == null ? null : labelled[change.Piece],
            },
            CameraMove move => new() { m_eventType = GameEventType_MoveCamera, m_targetObject = At(move.To).mObjTile },
            EffectShown effect =>
                new() { m_eventType = GameEventType_Animation, m_AnimationObject = effect.Name, m_targetObject = At(effect.At).mObjTile },
            ScenePlayed scene => new() { m_eventType = GameEventType_Cinema, m_cinemaIdx = scene.SceneId },
            _ => throw source.Place.Error("the board has no such event"),
        };
        (item.m_turnIdx, item.m_waitTime) = (source.TurnIndex, source.Wait);
        return item;
    }

    GanmeEventData ItemOf(Arrival arrival) => new()
    {
        m_eventType = arrival.ComputerPlayed ? GameEventType_AddTroopWithAi : GameEventType_AddTroop,
        m_piecesIdx = IdOf(arrival.Type),
        m_CountryIdx = arrival.Country,
        m_GeneralIdx = arrival.General?.Id ?? -1,
        m_GeneralLevel = arrival.General?.Level ?? -1,
        m_targetObject = At(arrival.At).mObjTile,
        m_PiecePos = At(arrival.From).mObjTile,
    };

    /// <summary>
    /// Pieces are looked up by label, and MoveTo and AttackFrom by tile. ReadTutorial has already
    /// checked that these labels and tiles exist, so the lookups have no fallback.
    /// </summary>
    void SetAnchors(GameTeachData anchors, TutorialAnchors lessons)
    {
        (anchors.m_moveTeachObj, anchors.m_moveEndObj) = (labelled[lessons.Mover], At(lessons.MoveTo).mObjTile);
        (anchors.m_atkObject, anchors.m_atkEndObj) = (labelled[lessons.Attacker], At(lessons.AttackFrom).mObjTile);
        anchors.m_atkTargetObj = labelled[lessons.AttackTarget];
        (anchors.m_occupedObj, anchors.m_occupedTargetObj) = (labelled[lessons.Capturer], labelled[lessons.CaptureTarget]);
        anchors.m_productObj = labelled[lessons.Producer];
        (anchors.m_SupplyObj, anchors.m_SupplyTargetObj) = (labelled[lessons.SupplyUnit], labelled[lessons.SupplyTarget]);
    }
}
