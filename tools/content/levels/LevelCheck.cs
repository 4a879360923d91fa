/*
 * Collects a level's mistakes instead of stopping at the first. Mistakes builds one checker for
 * each difficulty and calls Run, which begins with names and countries and goes no further if
 * either finds a fault. It then fills the ground and runs the remaining checks, which share that
 * ground, the level and the catalogue. Each check states what must hold through Require, which
 * adds to the list that Run returns.
 */
namespace Vantorq.Content.Levels;

/// <summary>What the rules of battle and of the campaign demand of a level at one difficulty.</summary>
public sealed partial class LevelCheck
{
    const int TroopSlots = 3;

    /// <summary>What the camera shows at its widest zoom, in hundredths of a world unit.</summary>
    static readonly Vector2 WidestView = new(1600, 900);

    readonly Level level;
    readonly Catalogue catalogue;
    readonly List<ContentException> mistakes = [];
    /// <summary>
    /// Empty until Run fills it, and a tile missing from it reads as open ground, so CanEnter gives
    /// no true answer before then.
    /// </summary>
    Dictionary<Tile, piecesData> ground = [];

    LevelCheck(Level level, Catalogue catalogue) => (this.level, this.catalogue) = (level, catalogue);

    LevelSource Source => level.Source;
    IEnumerable<EventItem> EventItems => level.Events.SelectMany(group => group.Items);
    IEnumerable<LevelPiece> PlayerPieces => level.Pieces.Where(piece => piece.Country == Level.PlayerCountry);

    /// <summary>The mistakes of all three difficulties, each told once.</summary>
    public static IEnumerable<ContentException> Mistakes(LevelSource source, Catalogue catalogue) =>
        source.Difficulties.SelectMany(level => new LevelCheck(level, catalogue).Run()).DistinctBy(mistake => mistake.Message);

    List<ContentException> Run()
    {
        CheckNames();
        CheckCountries();
        // The other checks look up what these have found to exist.
        if (mistakes.Count > 0)
            return mistakes;
        // Has to precede the checks below, which ask it what lies on a tile.
        ground = catalogue.GroundOf(level);
        CheckCampaignFacts();
        CheckMapSize();
        CheckPlayerForces();
        foreach (LevelPiece piece in level.Pieces)
            CheckPiece(piece);
        foreach (EventGroup group in level.Events)
            CheckEvents(group);
        CheckTasks();
        CheckTutorial();
        return mistakes;
    }

    /// <summary>
    /// Does not throw, so the caller goes on after a failure and must cope with what it has just
    /// found wrong. The reason is built even when the condition holds, so its text must not trip
    /// over a null.
    /// </summary>
    void Require(bool holds, Place place, string reason)
    {
        if (!holds)
            mistakes.Add(place.Error(reason));
    }

    piecesData TypeOf(LevelPiece piece) => catalogue.Types[piece.Type];

    pieces_type KindOf(LevelPiece piece) => catalogue.KindOf(piece);

    /// <summary>
    /// Compares camps, which is wider than PlayerPieces: an allied country's piece is friendly
    /// without being the player's.
    /// </summary>
    bool IsFriendly(LevelPiece piece) => level.CampOf(piece.Country) == Source.Camp;

    /// <summary>
    /// Later checks index the catalogue by these names, and a missing key would throw there instead
    /// of being listed as a mistake.
    /// </summary>
    void CheckNames()
    {
        foreach (LevelPiece piece in level.Pieces)
        {
            Production production = piece.Production ?? new Production();
            CheckNames(piece.Place, piece.General, [piece.Type, .. production.Offers, .. production.Builds.Select(build => build.Type)]);
        }
        foreach (Arrival arrival in EventItems.OfType<Arrival>())
            CheckNames(arrival.Place, arrival.General, [arrival.Type]);
        foreach ((Place place, string key) in level.EnemyTechnologies)
            Require(catalogue.Technologies.ContainsKey(key), place, $"there is no technology \"{key}\"");
        foreach (SpokenLine line in Source.Scenes.SelectMany(scene => scene.Lines))
            Require(catalogue.Speakers.ContainsKey(line.Speaker), line.Place, $"there is no speaker \"{line.Speaker}\"");
    }

    void CheckNames(Place place, Commander? commander, string[] types)
    {
        foreach (string type in types)
            Require(catalogue.Types.ContainsKey(type), place, $"there is no type \"{type}\"");
        // The pattern fails on null too, so a piece without a general ends here.
        if (commander is not (int id, int rank))
            return;
        Require(catalogue.Generals.TryGetValue(id, out generalData? general), place, $"there is no general {id}");
        // An unknown general passes, as the line above has already told of it. The bound is
        // exclusive: with a maximum of 5, level 4 passes and 5 does not.
        Require(general == null || rank < general.m_maxjunxian, place, $"general {id} does not rise to level {rank}");
    }

    void CheckCountries()
    {
        Camp foe = Source.Camp.Pick(Camp.Camp_Allies, Camp.Camp_Axis);
        Place place = level.Countries[0].Place;
        Require(level.CampOf(Level.PlayerCountry) == Source.Camp, place,
            "the first country is the player's and must be of the campaign's camp");
        // The count is tested first, so that a level with a single country is reported without
        // looking up a second.
        Require(level.Countries.Count > 1 && level.CampOf(Level.EnemyCountry) == foe, place,
            "the second country must be of the enemy's camp");
    }

    void CheckCampaignFacts()
    {
        Place place = Source.Place;
        // A name equal to the prefab's counts as no name at all.
        Require(Source.Briefing.English != "" && Source.Name.English != Source.Prefab, place, "the level needs a name and a briefing");
        Require(Source.OpeningSceneId >= 0, place, "the level needs a scene called opening");
        Require(level.Stars.Count > 0 && level.Medals.Count > 0, place, "the level needs its stars and its reward");
        bool revealed = Source.RealLevel > Campaigns.MainLineLevels && Source.RevealedBy is >= 0 and < Campaigns.MainLineLevels;
        // A main level must not name a level that reveals it, while a side level must name a main
        // one and have a real number above the main line.
        Require(Source.Id < Campaigns.MainLineLevels ? Source.RevealedBy < 0 : revealed, place,
            $"the levels from {Campaigns.MainLineLevels} on, and only those, are side levels numbered like 501 that follow a main level");
        // Counts the main levels that can be played before this one, times the stars of one level
        // in all its modes. Level 3 has three before it, 0 to 2; a side level revealed by level 3
        // has four, since that level counts as well.
        int starsOnOffer = LevelData.StarCount * LevelData.ModeCount * (Source.RevealedBy < 0 ? Source.Id : Source.RevealedBy + 1);
        Require(Source.StarGate <= starsOnOffer, place, $"the main levels before this one give only {starsOnOffer} stars");
    }

    /// <summary>The camera's bounds end one tile to the right of the very last tile's centre.</summary>
    void CheckMapSize()
    {
        Vector2 bounds = level.Map.Tiles.Last().Centre + new Vector2(1.5f * Tile.Width, Tile.Height);
        Require(bounds.X >= WidestView.X && bounds.Y >= WidestView.Y, Source.Place,
            "the map needs 18 columns and 12 rows to fill the window");
    }

    void CheckPlayerForces()
    {
        Require(PlayerPieces.Any(piece => KindOf(piece) is pieces_type.pieces_type_town or pieces_type.piece_chuanwu), Source.Place,
            "the player needs a town or a dock, or loses at once");
        // Exactly three, so a fourth slot fails too. Level 0 is exempt.
        Require(Source.Id == 0 || level.Pieces.Count(piece => piece.TroopSlot >= 0) == TroopSlots, Source.Place,
            "the level needs three troop slots");
        // MinBy gives null when the player has no such tank, and the pattern below then fails on
        // level 1 as it should.
        LevelPiece? pupil = PlayerPieces.Where(piece => KindOf(piece) == pieces_type.pieces_type_tangke).MinBy(piece => piece.Tile.Index);
        Require(Source.Id != 1 || pupil is { ComputerPlayed: false, General: null }, Source.Place,
            "the general lesson needs the player's first light tank, in reading order, to be free for a general");
    }

    void CheckPiece(LevelPiece piece)
    {
        (Place place, pieces_type kind) = (piece.Place, KindOf(piece));
        Require(!kind.IsTerrain(), place, "terrain is drawn in the map");
        // The piece counts itself, hence 1. Buildings and units are counted apart, so one of each
        // may share a tile.
        Require(level.Pieces.Count(other => other.Tile == piece.Tile && KindOf(other).IsGround() == kind.IsGround()) == 1, place,
            $"{piece.Tile} holds another {(kind.IsGround() ? "building" : "unit")}");
        Require(piece.Country != Level.NoCountry || kind.IsCapturable(), place, "only a capturable building can be nobody's");
        Require(!piece.ComputerPlayed || piece.Country == Level.PlayerCountry, place, "\"computer\" is for pieces of the player's country");
        // Slots come before units, because a slot is judged by the troops it may receive and not
        // by its own type.
        if (piece.TroopSlot >= 0)
            CheckTroopSlot(piece);
        else if (kind.IsUnit())
            Require(CanEnter(TypeOf(piece), piece.Tile), place, $"{piece.Type} cannot enter {piece.Tile}");
        else
            Require(level.Map[piece.Tile] is not (Terrain.Sea or Terrain.Crags), place, $"{piece.Type} cannot stand on {piece.Tile}");
        Require(kind != pieces_type.piece_chuanwu || piece.Tile.Neighbours.Any(IsSea), place, "a dock stands beside the sea");
        if (piece.Production is { } production)
            CheckProduction(piece, production);
    }

    /// <summary>The slot has to take whatever troop the level allows.</summary>
    void CheckTroopSlot(LevelPiece slot)
    {
        Func<pieces_type, bool> allowed = Source.AirAndSeaOnly ? PieceKinds.IsShip : PieceKinds.IsLandUnit;
        // One type that cannot stand here is enough to fail the slot, and only the first found is
        // named.
        piecesData? barred = catalogue.Types.Values.FirstOrDefault(type => allowed(type.mType) && !CanEnter(type, slot.Tile));
        Require(barred == null, slot.Place, $"a troop of {barred?.mPrefabPath} could not stand on the slot at {slot.Tile}");
    }

    void CheckProduction(LevelPiece building, Production production)
    {
        Require(KindOf(building).IsCity(), building.Place, $"{building.Type} cannot produce");
        foreach (string type in production.Offers.Concat(production.Builds.Select(build => build.Type)))
        {
            pieces_type kind = catalogue.Types[type].mType;
            // The building's own tile must admit the unit. A ship can therefore be built at a dock
            // but not in a town, as CanEnter shuts ships out of towns.
            Require(kind.IsUnit() && CanEnter(catalogue.Types[type], building.Tile), building.Place,
                $"{building.Type} cannot build {type}");
        }
    }

    void CheckEvents(EventGroup group)
    {
        if (group.Carrier != null)
        {
            // One comparison covers both directions: Capture and Stand need a capturable building
            // to carry them, and the death triggers need a piece that is not one.
            bool onBuilding = group.Trigger is Trigger.Capture or Trigger.Stand;
            Require(KindOf(level.Piece(group.Carrier)).IsCapturable() == onBuilding, group.Place,
                onBuilding ? $"{group.Carrier} is not a capturable building" : $"{group.Carrier} cannot be destroyed");
        }
        foreach (EventItem item in group.Items)
        {
            // Only arrivals and effects have a tile to aim at; other items give null and skip the
            // test.
            if (((item as Arrival)?.At ?? (item as EffectShown)?.At) is { } tile)
                Require(ground.ContainsKey(tile), item.Place, $"{tile} is open ground; an event needs a building or terrain to aim at");
            if (item is Arrival arrival)
                CheckArrival(arrival);
        }
    }

    void CheckArrival(Arrival arrival)
    {
        piecesData type = catalogue.Types[arrival.Type];
        Require(arrival.Country != Level.NoCountry && !type.mType.IsGround(), arrival.Place, "what arrives is a unit of some country");
        Require(!arrival.ComputerPlayed || arrival.Country == Level.PlayerCountry, arrival.Place,
            "\"computer\" is for the player's country");

        // The board takes the first free tile that the type is not barred from, without asking whether it could move there.
        Tile[] places = [.. arrival.At.Neighbours.Prepend(arrival.At).Where(tile => level.Map.Contains(tile) && IsOffered(tile))];
        // Which tile is free is known only in battle, so any offered one may be taken and all must
        // suit the type. At least one has to be offered.
        Require(places.Length > 0 && places.All(tile => CanEnter(type, tile)), arrival.Place,
            $"{arrival.Type} might arrive next to {arrival.At} on ground that it cannot enter");

        // Looser than CanEnter, and the gap is what the check above looks for: open ground is
        // offered even to a ship, which cannot enter it. Building tiles are not offered.
        bool IsOffered(Tile tile) =>
            ground.GetValueOrDefault(tile) is not { mType: var kind } || (kind.IsTerrain() && !type.m_moveLimit.Contains(kind));
    }
}
