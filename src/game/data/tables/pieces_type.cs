namespace tvl.Common;

/// <summary>The kind of a piece. Tables store these numbers, and bit n of a type mask stands for kind n.</summary>
public enum pieces_type
{
    piece_type_none = -1,
    /// <summary>Town.</summary>
    pieces_type_town = 0,
    /// <summary>Village, and the airfield.</summary>
    pieces_type_village = 1,
    /// <summary>Bunker.</summary>
    pieces_type_diaobao = 2,
    /// <summary>Anti-aircraft position.</summary>
    pieces_type_fangkongzhengdi = 3,
    /// <summary>Oil well.</summary>
    pieces_type_youkuang = 4,
    /// <summary>Iron mine.</summary>
    pieces_type_tiekuang = 5,
    /// <summary>Infantry.</summary>
    pieces_type_bubing = 6,
    /// <summary>Cavalry.</summary>
    pieces_type_qibing = 7,
    /// <summary>Assault infantry.</summary>
    pieces_type_tujibubing = 8,
    /// <summary>Armoured car.</summary>
    pieces_type_zhuangjiache = 9,
    /// <summary>Light tank.</summary>
    pieces_type_tangke = 10,
    /// <summary>Field gun.</summary>
    pieces_type_paobing = 11,
    /// <summary>Mountain.</summary>
    pieces_type_shandi = 12,
    /// <summary>Road.</summary>
    pieces_type_gonglu = 13,
    /// <summary>Forest.</summary>
    pieces_type_senlin = 14,
    /// <summary>Desert.</summary>
    pieces_huangmo = 15,
    /// <summary>Fighter.</summary>
    pieces_plane = 16,
    /// <summary>Motorcycle troops.</summary>
    pieces_motuobing = 17,
    /// <summary>Anti-tank infantry.</summary>
    pieces_fantankebing = 18,
    /// <summary>Flame-thrower troops.</summary>
    pieces_huoyanbing = 19,
    /// <summary>Medium tank.</summary>
    pieces_medium_tangke = 20,
    /// <summary>Heavy tank.</summary>
    pieces_zhontangke = 21,
    /// <summary>Troop carrier.</summary>
    pieces_yunbingche = 22,
    /// <summary>Heavy gun.</summary>
    pieces_jianongpao = 23,
    /// <summary>Anti-aircraft gun.</summary>
    pieces_fangkongpao = 24,
    /// <summary>Rocket launcher.</summary>
    pieces_huojianche = 25,
    /// <summary>Bomber.</summary>
    pieces_hongzhaji = 26,
    /// <summary>Light turret.</summary>
    pieces_qing_paota = 27,
    /// <summary>Heavy turret.</summary>
    pieces_zhong_paota = 28,
    /// <summary>Stands on a level map where one of the player's troops will deploy.</summary>
    pieces_troop = 29,
    /// <summary>River.</summary>
    pieces_heliu = 30,
    /// <summary>Sea.</summary>
    pieces_haiyang = 31,
    /// <summary>Submarine.</summary>
    pieces_qianting = 32,
    /// <summary>Destroyer.</summary>
    pieces_quzujian = 33,
    /// <summary>Battleship.</summary>
    pieces_zhanliejian = 34,
    /// <summary>Transport ship.</summary>
    pieces_yunshujian = 35,
    /// <summary>Tank destroyer.</summary>
    pieces_tanjian = 36,
    /// <summary>Dock.</summary>
    piece_chuanwu = 37,
    pieces_max = 38,
}
