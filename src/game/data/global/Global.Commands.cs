/*
 * Gives eleven battle commands a fixed tag, an English and a Chinese label, a current label and an
 * icon path, tied together only by their names. The current labels start in English, and
 * GameLoader.arrayTranslate overwrites them through TranslateToast. That must follow
 * Language.ReadPreference, which sets the language that TranslateToast tests. Two further tags
 * stand for states of a unit and so have neither label nor icon.
 */
namespace tvl;

// The commands of the battle's command bar: tags, labels and icons.
public static partial class Global
{
    /// <summary>
    /// Tags stay the same in both languages, so a command is told by its tag and not by its label,
    /// which changes with the language.
    /// </summary>
    public const string CMD_TAG_INFO = "INFO";
    public const string CMD_TAG_STANDBY = "STANDBY";
    public const string CMD_TAG_ATTACK = "ATTACK";
    public const string CMD_TAG_MOVE = "MOVE";
    public const string CMD_TAG_GENERAL = "GENERAL";
    /// <summary>
    /// The tag reads PRODUCT where the label and icon are named Produce, so one name cannot be
    /// derived from the other.
    /// </summary>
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

    /// <summary>
    /// A new pair also needs its line in arrayTranslate, or its current label stays English in a
    /// Chinese run.
    /// </summary>
    public const string cmd_name_info_en = "Info", cmd_name_info_ch = "信息";
    public const string cmd_name_standby_en = "Standby", cmd_name_standby_ch = "待命";
    public const string cmd_name_attack_en = "Attack", cmd_name_attack_ch = "攻击";
    public const string cmd_name_move_en = "Move", cmd_name_move_ch = "移动";
    public const string cmd_name_general_en = "General", cmd_name_general_ch = "将领";
    public const string cmd_name_Produce_en = "Produce", cmd_name_Produce_ch = "生产";
    public const string cmd_name_Build_en = "Build", cmd_name_Build_ch = "建设";
    public const string cmd_name_Buji_en = "Supply", cmd_name_Buji_ch = "补给";
    public const string cmd_name_Zhuangzai_en = "Load", cmd_name_Zhuangzai_ch = "装载";
    public const string cmd_name_xiexia_en = "Unload", cmd_name_xiexia_ch = "卸下";
    public const string cmd_name_kongtou_en = "Airdrop", cmd_name_kongtou_ch = "空投";

    // The labels in the language of this run, put in place at start-up.
    public static string cmd_name_info = cmd_name_info_en;
    /// <summary>
    /// Not const, because start-up assigns it. When the tables fail to load, initData returns
    /// before arrayTranslate and the English value remains.
    /// </summary>
    public static string cmd_name_standby = cmd_name_standby_en;
    public static string cmd_name_attack = cmd_name_attack_en;
    public static string cmd_name_move = cmd_name_move_en;
    public static string cmd_name_general = cmd_name_general_en;
    public static string cmd_name_Produce = cmd_name_Produce_en;
    public static string cmd_name_Build = cmd_name_Build_en;
    public static string cmd_name_Buji = cmd_name_Buji_en;
    public static string cmd_name_Zhuangzai = cmd_name_Zhuangzai_en;
    public static string cmd_name_xiexia = cmd_name_xiexia_en;
    public static string cmd_name_kongtou = cmd_name_kongtou_en;

    public const string cmd_img_info = "texture/UI/battle/battle_op_5";
    public const string cmd_img_standby = "texture/UI/battle/battle_op_2";
    public const string cmd_img_attack = "texture/UI/battle/battle_op_3";
    public const string cmd_img_move = "texture/UI/battle/battle_op_6";
    public const string cmd_img_general = "texture/UI/battle/battle_op_4";
    public const string cmd_img_Produce = "texture/UI/battle/battle_op_11";
    /// <summary>
    /// Shares its picture with Produce, so replacing that image changes both commands.
    /// </summary>
    public const string cmd_img_Build = "texture/UI/battle/battle_op_11";
    public const string cmd_img_Buji = "texture/UI/battle/battle_op_7";
    public const string cmd_img_Zhuangzai = "texture/UI/battle/battle_op_9";
    public const string cmd_img_xiexia = "texture/UI/battle/battle_op_8";
    public const string cmd_img_kongtou = "texture/UI/battle/battle_op_10";
}
