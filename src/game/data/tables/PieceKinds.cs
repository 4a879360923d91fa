using static tvl.Common.pieces_type;

namespace tvl.Common;

/// <summary>The families of kinds. The five arms come first, in the order of a general's abilities.</summary>
public enum UnitClass { None = -1, Infantry, Armour, Artillery, Air, Navy, Building, Terrain }

public static class PieceKinds
{
    /// <summary>The type mask that holds every kind.</summary>
    public const long All = -1;

    public static UnitClass Class(this pieces_type kind) => kind switch
    {
        pieces_type_bubing or pieces_type_qibing or pieces_type_tujibubing
            or pieces_motuobing or pieces_fantankebing or pieces_huoyanbing => UnitClass.Infantry,
        pieces_type_zhuangjiache or pieces_type_tangke or pieces_medium_tangke
            or pieces_zhontangke or pieces_yunbingche or pieces_tanjian => UnitClass.Armour,
        pieces_type_paobing or pieces_jianongpao or pieces_fangkongpao or pieces_huojianche => UnitClass.Artillery,
        pieces_plane or pieces_hongzhaji => UnitClass.Air,
        pieces_qianting or pieces_quzujian or pieces_zhanliejian or pieces_yunshujian => UnitClass.Navy,
        pieces_type_shandi or pieces_type_gonglu or pieces_type_senlin
            or pieces_huangmo or pieces_heliu or pieces_haiyang => UnitClass.Terrain,
        _ when kind.IsCapturable() || kind.IsFortification() => UnitClass.Building,
        _ => UnitClass.None,
    };

    public static bool IsInfantry(this pieces_type kind) => kind.Class() == UnitClass.Infantry;

    public static bool IsArmour(this pieces_type kind) => kind.Class() == UnitClass.Armour;

    public static bool IsArtillery(this pieces_type kind) => kind.Class() == UnitClass.Artillery;

    public static bool IsPlane(this pieces_type kind) => kind.Class() == UnitClass.Air;

    public static bool IsShip(this pieces_type kind) => kind.Class() == UnitClass.Navy;

    public static bool IsWarship(this pieces_type kind) => kind.IsShip() && kind != pieces_yunshujian;

    public static bool IsSubmarine(this pieces_type kind) => kind == pieces_qianting;

    /// <summary>Infantry, armour or artillery.</summary>
    public static bool IsLandUnit(this pieces_type kind) => kind.Class() is UnitClass.Infantry or UnitClass.Armour or UnitClass.Artillery;

    /// <summary>A member of one of the five arms.</summary>
    public static bool IsUnit(this pieces_type kind) => kind.Class() is >= UnitClass.Infantry and <= UnitClass.Navy;

    public static bool IsTerrain(this pieces_type kind) => kind.Class() == UnitClass.Terrain;

    /// <summary>A town, a village or a dock.</summary>
    public static bool IsCity(this pieces_type kind) => kind is pieces_type_town or pieces_type_village or piece_chuanwu;

    /// <summary>An oil well or an iron mine.</summary>
    public static bool IsMine(this pieces_type kind) => kind is pieces_type_youkuang or pieces_type_tiekuang;

    public static bool IsCapturable(this pieces_type kind) => kind.IsCity() || kind.IsMine();

    /// <summary>A building that fights: bunker, anti-aircraft position or turret.</summary>
    public static bool IsFortification(this pieces_type kind) =>
        kind is pieces_type_diaobao or pieces_type_fangkongzhengdi or pieces_qing_paota or pieces_zhong_paota;

    /// <summary>Terrain and capturable buildings: units stand on them, and nothing attacks them.</summary>
    public static bool IsGround(this pieces_type kind) => kind.IsTerrain() || kind.IsCapturable();

    /// <summary>The type mask that holds this kind alone.</summary>
    public static long Mask(this pieces_type kind) => 1L << (int)kind;

    public static bool IsIn(this pieces_type kind, long mask) => (mask & kind.Mask()) != 0;
}

/// <summary>The piece types that rules name by id.</summary>
public static class PieceIds
{
    public const int FirstAxisTroop = 10;
    public const int FirstAlliedTroop = 25;
    public const int Airfield = 49;
    public const int Militia = 79;
}
