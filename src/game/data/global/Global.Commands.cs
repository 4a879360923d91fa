namespace tvl;

// The commands of the battle's command bar: tags, labels and icons.
public static partial class Global
{
    public const string CMD_TAG_INFO = "INFO";
    public const string CMD_TAG_STANDBY = "STANDBY";
    public const string CMD_TAG_ATTACK = "ATTACK";
    public const string CMD_TAG_MOVE = "MOVE";
    public const string CMD_TAG_GENERAL = "GENERAL";
    public const string CMD_TAG_PRODUCT = "PRODUCT";
    public const string CMD_TAG_BUILD = "BUILD";
    /// <summary>Supply.</summary>
    public const string CMD_TAG_BUJI = "BUJI";
    /// <summary>Load.</summary>
    public const string CMD_TAG_ZHUANGZAI = "ZHUANGZAI";
    /// <summary>Unload.</summary>
    public const string CMD_TAG_XIEXIA = "XIEXIA";
    /// <summary>Airdrop.</summary>
    public const string CMD_TAG_KONGTOU = "KONGTOU";
    /// <summary>No button: a unit has moved and waits for its next order.</summary>
    public const string CMD_TAG_MOVEEND = "CMD_TAG_MOVEEND";
    /// <summary>No button: a unit is selected.</summary>
    public const string CMD_TAG_SELECTED = "CMD_TAG_SELECTED";

    public static string cmd_name_info = "Info", cmd_name_info_ch = "信息";
    public static string cmd_name_standby = "Standby", cmd_name_standby_ch = "待命";
    public static string cmd_name_attack = "Attack", cmd_name_attack_ch = "攻击";
    public static string cmd_name_move = "Move", cmd_name_move_ch = "移动";
    public static string cmd_name_general = "General", cmd_name_general_ch = "将领";
    public static string cmd_name_Produce = "Produce", cmd_name_Produce_ch = "生产";
    public static string cmd_name_Build = "Build", cmd_name_Build_ch = "建设";
    public static string cmd_name_Buji = "Supply", cmd_name_Buji_ch = "补给";
    public static string cmd_name_Zhuangzai = "Load", cmd_name_Zhuangzai_ch = "装载";
    public static string cmd_name_xiexia = "Unload", cmd_name_xiexia_ch = "卸下";
    public static string cmd_name_kongtou = "Airdrop", cmd_name_kongtou_ch = "空投";

    public const string cmd_img_info = "texture/UI/battle/battle_op_5";
    public const string cmd_img_standby = "texture/UI/battle/battle_op_2";
    public const string cmd_img_attack = "texture/UI/battle/battle_op_3";
    public const string cmd_img_move = "texture/UI/battle/battle_op_6";
    public const string cmd_img_general = "texture/UI/battle/battle_op_4";
    public const string cmd_img_Produce = "texture/UI/battle/battle_op_11";
    public const string cmd_img_Build = "texture/UI/battle/battle_op_11";
    public const string cmd_img_Buji = "texture/UI/battle/battle_op_7";
    public const string cmd_img_Zhuangzai = "texture/UI/battle/battle_op_9";
    public const string cmd_img_xiexia = "texture/UI/battle/battle_op_8";
    public const string cmd_img_kongtou = "texture/UI/battle/battle_op_10";
}
