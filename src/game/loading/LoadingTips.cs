/*
 * Supplies one gameplay tip at a time, drawn at random from a fixed table of English and Chinese
 * pairs and passed through T.
 */
namespace tvl.UI;

static class LoadingTips
{
    /// <summary>
    /// Each entry is one tip in both languages, English first, because Random takes it apart in
    /// that order. The draw uses the table's Length, so rows can come and go, but at least one must
    /// remain.
    /// </summary>
    static readonly (string English, string Chinese)[] m_strTips =
    [
        ("Only infantry and cavalry can capture buildings.", "只有步兵和骑兵能够占领建筑。"),
        ("Towed guns cannot fire in the turn in which they move.", "牵引火炮移动后，当回合不能开火。"),
        ("A unit that starts its turn in one of your towns is repaired and supplied.", "回合开始时停在己方城镇的部队会得到维修和补给。"),
        ("Three units round an enemy shake its morale, and every attack on it hits harder.", "三支部队包围敌军会动摇其士气，对它的攻击也更猛烈。"),
        ("Aircraft burn fuel every turn. Bring them home before it runs out.", "飞机每回合都消耗燃料，务必在耗尽前返航。"),
        ("Scout ahead: a unit that stops beside a hidden enemy is ambushed.", "先行侦察：停在隐蔽敌军旁边的部队会遭到伏击。"),
        ("Mountains and forests make the units in them hit harder; rivers do the opposite.", "山地和森林能提高攻击力，河流则会降低攻击力。"),
        ("Anti-tank teams and tank destroyers make short work of armour.", "反坦克步兵和坦克歼击车是装甲部队的克星。"),
        ("Half-tracks and supply convoys refill the fuel and ammunition of the units next to them.", "半履带车和补给车队可以为相邻的部队补充燃料和弹药。"),
        ("At sea, only warships and bombers can attack a submarine.", "在海上只有军舰和轰炸机能攻击潜艇。"),
        ("Kills and captures raise the morale of your whole army.", "歼敌和占领会提升全军的士气。"),
        ("Lose your last town and your last dock, and the battle is lost.", "失去所有城镇和船坞，战斗即告失败。"),
    ];

    public static string Random()
    {
        (string english, string chinese) = m_strTips[Rng.Range(0, m_strTips.Length)];
        // T is called per draw rather than in the table, so the language is chosen when the tip is
        // asked for.
        return T(english, chinese);
    }
}
