/*
 * Builds up a level's pieces from lines that place, change or remove them. ReadPieceLine chooses
 * the action by the first word and takes any other line as a placement. The lines share one list,
 * so each works on what earlier ones left and their order matters. Placing and changing both end
 * in ReadOptions, while "offer" lines fill a table by building type that WithUsualOffers applies
 * to a piece.
 */
namespace Vantorq.Content.Levels;

sealed partial class LevelReader
{
    const int TopGeneralLevel = 10, MoraleRange = 50;

    readonly List<LevelPiece> pieces = [];
    readonly Dictionary<string, List<string>> offersByBuilding = [];

    /// <summary>
    /// Null when no piece has the label. ReadNewLabel refuses a label in use, so there is at most
    /// one match.
    /// </summary>
    LevelPiece? Labelled(string label) => pieces.Find(piece => piece.Label == label);

    void ReadPieceLine(Words words)
    {
        if (words.Take("troops"))
            ReadTroopSlots(words);
        else if (words.Take("offer"))
            ReadOffer(words);
        else if (words.Take("remove"))
            words.Remaining(() => pieces.Remove(ReadPlacedPiece(words)));
        else if (words.Take("change"))
            ChangePiece(words);
        else
            PlacePieces(words);
    }

    void ReadTroopSlots(Words words)
    {
        // A new line replaces the earlier slots as a whole, and numbering starts again from 0 in
        // the order written.
        pieces.RemoveAll(piece => piece.TroopSlot >= 0);
        foreach ((int slot, Tile tile) in words.Remaining(() => ReadTile(words)).Index())
            pieces.Add(new LevelPiece(words.Place, LevelPiece.TroopSlotType, Level.PlayerCountry, tile) { TroopSlot = slot });
    }

    void ReadOffer(Words words)
    {
        string[] buildings = words.Next("the building's type").Split(',');
        List<string> types = words.Remaining(() => words.Next("a type"));
        // Replaces an earlier list for the same building type; the two are not merged.
        foreach (string building in buildings)
            offersByBuilding[building] = types;
    }

    /// <summary>
    /// Offers of the piece's own win over the usual ones, and an empty list counts as none. The
    /// copy keeps builds, pause and cap.
    /// </summary>
    LevelPiece WithUsualOffers(LevelPiece piece) =>
        piece.Production is not { Offers.Count: > 0 } && offersByBuilding.TryGetValue(piece.Type, out List<string>? offers)
            ? piece with { Production = (piece.Production ?? new Production()) with { Offers = offers } }
            : piece;

    void PlacePieces(Words words)
    {
        int country = ReadCountry(words);
        string type = words.Next("the type");
        List<Tile> tiles = [ReadTile(words)];
        while (words.AtNumber)
            tiles.Add(ReadTile(words));
        // The options are read once, and each listed tile then gets a copy of the finished piece.
        LevelPiece piece = ReadOptions(words, new LevelPiece(words.Place, type, country, tiles[0]));
        if (piece.Label != null && tiles.Count > 1)
            throw words.Place.Error("a label names one piece");
        pieces.AddRange(tiles.Select(tile => piece with { Tile = tile }));
    }

    void ChangePiece(Words words)
    {
        LevelPiece piece = ReadPlacedPiece(words);
        // Put back at the same index, so the order of the pieces stays. The place moves to this
        // line, so that mistakes found later point at the change.
        pieces[pieces.IndexOf(piece)] = ReadOptions(words, piece with { Place = words.Place });
    }

    /// <summary>By its label, or by its tile when it is the only piece there.</summary>
    LevelPiece ReadPlacedPiece(Words words)
    {
        if (!words.AtNumber)
            return Labelled(ReadLabel(words))!;
        Tile tile = ReadTile(words);
        // No piece and two pieces are both refused, so a unit standing in a town cannot be named
        // by its tile and needs its label.
        return pieces.FindAll(piece => piece.Tile == tile) is [var only]
            ? only : throw words.Place.Error($"{tile} does not hold exactly one piece");
    }

    LevelPiece ReadOptions(Words words, LevelPiece piece)
    {
        while (!words.AtEnd)
        {
            // Taken anew for each option, so that "builds" followed by "cap" adds to the same
            // production instead of starting over. A repeated option overrides the one before;
            // "every 3" is kept as a pause of 2.
            Production production = piece.Production ?? new Production();
            piece = words.Next("an option") switch
            {
                "as" => piece with { Label = ReadNewLabel(words) },
                "type" => piece with { Type = words.Next("the type") },
                "at" => piece with { Tile = ReadTile(words) },
                "rank" => piece with { Rank = words.Number("the rank", max: Global.MaxTroopRank) },
                "morale" => piece with { Morale = ReadMorale(words) },
                "general" => piece with { General = ReadGeneral(words) },
                "role" => piece with { Role = words.Choice<Role>("the role") },
                "computer" => piece with { ComputerPlayed = true },
                "builds" => piece with { Production = production with { Builds = ReadBuilds(words) } },
                "every" => piece with { Production = production with { Pause = words.Number("the interval", min: 1) - 1 } },
                "cap" => piece with { Production = production with { EnemyCap = words.Number("the cap") } },
                "offers" => piece with { Production = production with { Offers = words.Next("the types").Split(',') } },
                string other => throw words.Place.Error($"\"{other}\" is no option of a piece"),
            };
        }
        return piece;
    }

    string ReadNewLabel(Words words)
    {
        string label = words.Next("the label");
        // Pieces and markers share one set of names.
        return Labelled(label) == null && !markers.ContainsKey(label) ? label : throw words.Place.Error($"the name \"{label}\" is taken");
    }

    static int ReadMorale(Words words) => words.Number("the morale", -MoraleRange, MoraleRange);

    /// <summary>"id" or "id:level".</summary>
    static Commander ReadGeneral(Words words)
    {
        string[] parts = words.Next("the general's id").Split(':', 2);
        // "12:3" gives general 12 at level 3, and "12" alone gives level 0.
        int rank = parts.Length > 1 ? words.ToNumber(parts[1], "the general's level", max: TopGeneralLevel) : 0;
        return new Commander(words.ToNumber(parts[0], "the general's id"), rank);
    }

    /// <summary>"type:weight,type:weight"; types without a weight share the hundred equally.</summary>
    static List<(string, int)> ReadBuilds(Words words)
    {
        string[] entries = words.Next("the types").Split(',');
        // Divides by all entries, weighted ones included, and rounds down. Three plain types get
        // 33 each, 99 in all; "a:50,b,c" makes 50 + 33 + 33 = 116 and is refused below, so give
        // weights to all types or to none.
        int share = 100 / entries.Length;
        List<(string, int Weight)> builds =
        [
            .. entries.Select(entry => entry.Split(':') is [string type, string weight]
                ? (type, words.ToNumber(weight, "a weight", 1, 100))
                : (entry, share)),
        ];
        // A sum below 100 is accepted as it stands.
        return builds.Sum(build => build.Weight) <= 100 ? builds : throw words.Place.Error("the weights add up to more than 100");
    }
}
