namespace tvlUI;

/// <summary>A general's portrait, rank, abilities and skills at one level, on a card that slides in over a shade.</summary>
public sealed partial class GeneralCard : Component
{
    const int StarsInRow = 6, SkillSlots = 4;

    int level;

    public generalData General { get; private set; } = new();

    /// <summary>Pressing a skill makes no sound.</summary>
    public bool IsQuiet { get; init; }

    public static string InsigniaOf(int level) => $"texture/UI/skill/junxian_{level}";

    /// <summary>The skill's description with its value filled in; a value below one is a share and reads as a percentage.</summary>
    public static string Describe(skillData skill, int level) =>
        skill.m_describ.Replace("%A", Figures.Decimal(skill.ValueAt(level) * (skill.m_baseValue < 1 ? 100 : 1)));

    public Tween Open(generalData general, int atLevel)
    {
        Fill(general, atLevel);
        return Slider.Open();
    }

    public void Fill(generalData general, int atLevel)
    {
        (General, level) = (general, atLevel);
        portrait.SetPicture(general.m_icon);
        insignia.SetPicture(InsigniaOf(level));
        name.Text = general.m_name;
        story.Text = general.m_describ;
        rank.Text = Global.junxianMingchen[level];
        foreach ((int ability, Image[] row) in stars.Index())
        {
            foreach ((int index, Image star) in row.Index())
                star.Show(index < general.AbilityAt(ability, level));
        }
        foreach ((int slot, CustomButton button) in skills.Index())
        {
            button.Show(SkillIn(slot) != null);
            button.Image.SetPicture(SkillIn(slot)?.m_icon);
            button.Caption.Text = T($"LV.{level + 1}", $"{level + 1}级");
        }
    }

    void keyskillDown(int slot)
    {
        if (!IsQuiet)
            AudioManager.Click();
        m_skillmsg.Show();
        skillText.Text = Describe(SkillIn(slot)!, level);
    }

    void keySkillUp() => m_skillmsg.Hide();

    skillData? SkillIn(int slot) => General.skillidx[slot] is >= 0 and int id ? GameData.m_skillData[id] : null;
}
