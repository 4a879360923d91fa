/*
 * Maps a level source, or a piece type's data, to the template record that the level archive
 * stores. The piece overload of Of leaves the figure count to FiguresOf and the shot effect to
 * EffectOf, and no state is kept.
 */
using static tvl.Common.pieces_type;

namespace Vantorq.Content.Levels;

/// <summary>The entries of the level archive.</summary>
static class Templates
{
    public static MapTemplate Of(LevelSource source) => new(source.Map.Columns, source.Map.Rows, Tile.Width, Tile.Height,
        source.Theatre, source.GroundPath, [.. source.Map.Tiles.Where(tile => !source.Map.IsUsable(tile)).Select(tile => tile.Index)]);

    public static PieceTemplate Of(piecesData type)
    {
        // Units and fortifications get a rig and an attack effect; a type that is neither gets
        // empty strings for both.
        bool isMiniature = type.mType.IsUnit() || type.mType.IsFortification();
        return new PieceTemplate(
            Picture: type.mType.IsCapturable() ? "texture/buildings/" + type.mPrefabPath : "",
            Rig: isMiniature ? "rig/pieces/" + type.mPrefabPath : "",
            Figures: FiguresOf(type.mType),
            AttackEffect: isMiniature ? EffectOf(type.m_atkAudio, type.mType) : "",
            Behaviour: LevelPiece.UsualBehaviour(type.mType));
    }

    /// <summary>
    /// The two named kinds are matched first, so their counts hold whatever IsInfantry says of
    /// them.
    /// </summary>
    static int FiguresOf(pieces_type kind) => kind switch
    {
        pieces_type_qibing => 2,
        pieces_motuobing => 1,
        _ => kind.IsInfantry() ? 3 : 1,
    };

    /// <summary>A shot looks as it sounds.</summary>
    static string EffectOf(string sound, pieces_type kind) => sound switch
    {
        "atk_rocket" when kind.IsInfantry() => "atkEft_grenade",
        "atk_rifle" or "atk_mg" or "atk_flak" or "atk_rocket" or "atk_flame" or "atk_bomb" or "atk_torpedo" =>
            sound.Replace("atk_", "atkEft_"),
        "atk_strafe" => "atkEft_mg",
        _ => "atkEft_pao",
    };
}
