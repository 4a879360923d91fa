/*
 * Turns a piece row, be it a unit, building or ground, into a record of the piece table. Piece
 * first runs CheckWeapon and CheckMovement, so the record is built from fields that agree with
 * each other, then derives default prices and experience from the battle costs. Yield and Clip
 * pack optional fields into strings, and Clip also adds to the set's shared list of references.
 * CheckFixedPieces looks at the rows together, for kinds and ids that must exist.
 */
namespace Vantorq.Content.Tables;

public sealed partial class TableSet
{
    static readonly string[] Targets = ["land", "air", "sea"];

    /// <summary>The fields of what a building yields, in the order of <see cref="materials"/>.</summary>
    static readonly string[] YieldFields = ["gold_a_turn", "oil_a_turn", "steel_a_turn"];

    object Piece(Row row)
    {
        pieces_type kind = KindOf(row);
        string[] targets = row.Words("hits");
        CheckWeapon(row, targets);
        CheckMovement(row, kind);
        int gold = row.Int("gold", 0), oil = row.Int("oil", 0), steel = row.Int("steel", 0);
        // Oil and steel count double. For gold 330, oil 20 and steel 30 the worth is 430: by
        // default a unit then gives 3 + 430 / 80 = 8 experience and costs 430 / 20 = 21 medals,
        // and its upgrade base is 200 + 400 = 600, as 430 / 50 * 50 rounds down to 400.
        int worth = gold + 2 * (oil + steel);
        // Only ground reads "move_cost", which it must have and which stays below
        // BlockingMoveCost; other kinds get the blocking cost itself, and the field stays unasked
        // in their rows.
        return new
        {
            id = row.Id,
            name = row.Name,
            describ = row.About,
            Type = kind,
            prefabs = row.Key,
            Icon = Picture(row, $"texture/pieces/{row.Key}"),
            costMoney = gold,
            buildOil = oil,
            costSteel = steel,
            Round = row.Int("build_turns", 0),
            HP = row.Int("hp", min: 1),
            Damage = row.Int("attack", 0),
            Defense = row.Int("defence", 0),
            costMove = kind.IsGround() ? row.Int("move_cost", min: 1, max: piecesData.BlockingMoveCost - 1) : piecesData.BlockingMoveCost,
            MoveDistance = row.Int("move", 0),
            movelimit = OrNone(row.Kinds("barred")),
            AttackDistance = row.Int("range", 0),
            minAtkDis = row.Int("min_range", 0),
            vision = row.Int("vision", 0),
            attackAble = targets.Length > 0,
            canAtkLand = targets.Contains("land"),
            atkPlane = targets.Contains("air"),
            canAtkSea = targets.Contains("sea"),
            iolCap = row.Int("fuel", 0),
            costOil = row.Int("burn", 0),
            bulletCap = row.Int("ammo", 0),
            loadingCap = row.Int("carries", 0),
            product = OrNone(row.Kinds("builds")),
            material = Yield(row),
            // No rule applies a defence bonus of the ground, so the terrain box must not show one.
            terrain = new[] { row.Int("attack_bonus", 0, min: -100), 0 },
            camp = CampOf(row),
            // What a type is worth outside battle follows from what it costs in battle.
            dropexp = row.Int("experience", kind.IsGround() ? 0 : 3 + worth / 80),
            unlock_price = row.Int("medals", worth / 20),
            m_upgradeMoneyBase = kind.IsUnit() ? 200 + worth / 50 * 50 : 0,
            unlock_level = 0,
            unlockTaskLevel = row.Int("level", 0, max: Global.m_maxLevel),
            m_unlockShopidx = ShopItemOf(row),
            m_canTroopViewShow = !kind.IsUnit() || IsTroopPack(ShopItemOf(row)),
            atk_audio = Clip(row, "atk", "shot"),
            bomb_audio = Clip(row, "hit", "impact"),
            move_audio = Clip(row, "move", "motion"),
        };
    }

    static void CheckWeapon(Row row, string[] targets)
    {
        row.Require(targets.All(Targets.Contains), "\"hits\" may name land, air and sea");
        bool armed = targets.Length > 0;
        // The comparison binds tighter than the equality, so this demands that a field is above
        // zero exactly when the type has targets. An unarmed type may still write 0.
        foreach (string field in new[] { "attack", "range", "ammo" })
            row.Require(armed == row.Int(field, 0) > 0,
                armed ? $"a fighting type needs \"{field}\"" : $"\"{field}\" needs something to hit");
        row.Require(row.Int("min_range", 0) <= row.Int("range", 0), "the minimum range lies beyond the range");
    }

    static void CheckMovement(Row row, pieces_type kind)
    {
        pieces_type[] barred = row.Kinds("barred");
        row.Require(kind.IsUnit() == row.Int("move", 0) > 0, "units move, and nothing else does");
        row.Require(!kind.IsLandUnit() || barred.Contains(pieces_type.pieces_haiyang), "a land unit must be barred from the sea");
        row.Require(!kind.IsPlane() || (barred is [] && row.Has("fuel")), "a plane needs fuel and is barred from nothing");
        // Both fields are present or both absent; when absent, 0 <= 0 holds. A burn equal to the
        // fuel passes, which leaves enough for one move.
        row.Require(row.Has("fuel") == row.Has("burn") && row.Int("burn", 0) <= row.Int("fuel", 0), "the fuel must last for a move");
    }

    static string Yield(Row row)
    {
        (int Index, string Field)[] yields = [.. YieldFields.Index().Where(yield => row.Has(yield.Item))];
        // Amounts follow the order of the indices, so the two lists match entry by entry: 50 gold
        // and 10 steel without oil give "0,2;50,10".
        IEnumerable<int> materials = yields.Select(yield => yield.Index), amounts = yields.Select(yield => row.Int(yield.Field));
        return yields is [] ? "" : $"{string.Join(',', materials)};{string.Join(',', amounts)}";
    }

    string Clip(Row row, string prefix, string field)
    {
        if (!row.Has(field))
            return "";
        string clip = $"{prefix}_{row.Word(field)}";
        // The path matches what SoundStep writes for a sound of that name, less the extension, so
        // the prefix is part of the sound's name.
        references.Add(new Reference($"audio/{clip}", row.Place));
        return clip;
    }

    static pieces_type KindOf(Row piece) => piece.One("kind", Vocabulary.Kinds);

    /// <summary>
    /// An absent camp is Camp_none, which is not the same as Camp_Neutrality, so checks that
    /// compare with a named camp fail for it.
    /// </summary>
    static Camp CampOf(Row row) => row.Has("camp") ? row.One("camp", Vocabulary.Camps) : Camp.Camp_none;

    /// <summary>The game's catalogue says which types an item grants, so the source does not repeat it.</summary>
    int ShopItemOf(Row piece) => shop.Find(item => Global.getShopItemChild(item.Id).Contains(piece.Id))?.Id ?? None;

    void CheckFixedPieces()
    {
        foreach ((string name, pieces_type kind) in Vocabulary.Kinds)
        {
            // No row is to blame for a missing kind, so the error borrows the place of the first
            // piece.
            if (!pieces.Exists(piece => KindOf(piece) == kind))
                throw pieces[0].Place.Error($"no piece is of the kind \"{name}\"");
        }
        foreach (Camp camp in new[] { Camp.Camp_Axis, Camp.Camp_Allies })
        {
            Row first = Fixed(pieces, camp.Pick(PieceIds.FirstAxisTroop, PieceIds.FirstAlliedTroop));
            bool fights = KindOf(first).IsUnit() && first.Has("hits");
            first.Require(fights && CampOf(first) == camp, "a camp's first troop must be a fighting unit of that camp");
        }
        Row airfield = Fixed(pieces, PieceIds.Airfield);
        airfield.Require(KindOf(airfield) == pieces_type.pieces_type_village, "the airfield must be of the village kind");
        Fixed(pieces, PieceIds.Militia);
    }
}
