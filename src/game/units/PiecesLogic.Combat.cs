/*
 * Works out what one piece's blow does to another and applies it. getDamage builds the attack
 * value, and Strike passes such a value to the target's excuteDamage, which takes off the target's
 * own getDefense before health is lost. fightBackAble decides whether a blow can be answered, and
 * getFightBackDamage sizes the answer. Attack and defence both draw their general's part from
 * GeneralsBonus.
 */
using static tvl.Common.attribute_type;

namespace tvl;

// The arithmetic of a strike.
public sealed partial class PiecesLogic
{
    const float MinimumDamage = 5, WeakestStrength = 0.8f, CounterStrength = 0.8f, CriticalFactor = 1.2f, RepairHintShare = 0.6f;
    const float FlankingBonus = 0.05f;
    const int FlankingEnemies = 3, CombatSkills = 4;

    /// <summary>The bonus of each rank.</summary>
    static readonly float[] m_levelMole = [0, 0.10f, 0.12f, 0.15f, 0.17f, 0.20f];

    /// <summary>
    /// Scratch list that fightBackAble refills through FindRange; its contents mean nothing between
    /// calls.
    /// </summary>
    readonly List<BoardTile> tmptiles = [];

    public bool IsDead => m_curHp <= 0;

    float GeneralShare => General?.getCoeByType(Kind, m_GeneralLevl) ?? 0;
    float MoraleBonus => m_shiqi / 10f;
    /// <summary>
    /// The rank indexes the table directly, so it must stay within 0 to 5; rank 3 gives 1.15.
    /// </summary>
    float RankFactor => 1 + m_levelMole[m_level];

    public float getBaseAtk() =>
        (mPiecesData.mDamage + Research(attribute_type_atk, mPiecesData.mDamage)) * (1 + (getTroopData()?.getAtkBufferValue() ?? 0) / 100);

    public float getBaseDef() =>
        (mPiecesData.mDefense + Research(attribute_type_def, mPiecesData.mDefense))
        * (1 + (getTroopData()?.getDefBufferValue() ?? 0) / 100);

    public float getGeneralDamage() => getBaseAtk() * GeneralShare;

    public float getGeneralDef() => getBaseDef() * GeneralShare;

    /// <summary>How well this kind fares against another; 1 is even.</summary>
    public float getSuppressData(pieces_type t) => AIDatas.s_Instance!.Suppression(Kind, t);

    public bool isSuppress(pieces_type t) => getSuppressData(t) > 1;

    /// <summary>The attack value, before the target's defence. A critical hit draws a random number.</summary>
    public float getDamage(PiecesLogic target)
    {
        // Leaves before the floor at the end, which would otherwise give an unarmed piece 5
        // damage.
        float attack = getBaseAtk();
        if (attack <= 0)
            return 0;
        (float factor, float flat) = GeneralsBonus(attribute_type_atk);
        // A suppression of zero or less leaves the factor as it is.
        if (getSuppressData(target.Kind) is > 0 and var suppression)
            factor *= suppression;
        // Truncates twice: attack 33 at factor 1.25 gives 41, and morale 15 adds 1.5, so 42 goes
        // on to the multipliers below.
        float damage = MathF.Truncate(flat + MoraleBonus + MathF.Truncate(attack * factor));
        // Wounds weaken a blow only down to 0.8: a piece at 90% health strikes at 0.9, one at 30%
        // still at 0.8.
        damage *= Math.Max(HealthShare, WeakestStrength);
        damage *= RankFactor;
        // Three enemies around the target give 1.05, five give 1.15.
        if (board.getEnemySurroundNum(target) is >= FlankingEnemies and var flankers)
            damage *= 1 + FlankingBonus + FlankingBonus * (flankers - FlankingEnemies);
        if (Ground is { mPiecesData.TerrainAttackBonus: var terrain } ground)
            damage *= 1 + (terrain + ground.Research(attribute_type_cityAttack, terrain)) / 100;
        // Worked out from the damage so far and added before the critical roll, so a critical hit
        // multiplies it too.
        damage += TechLogic.checkTempTech(this, target, damage);
        if (RollsChance(attribute_type_critical))
        {
            damage *= CriticalFactor;
            // Research is given the damage already raised by the critical factor: 120 for a blow
            // of 100.
            damage += Research(attribute_type_criticalHurt, damage);
        }
        return Math.Max(damage, MinimumDamage);
    }

    /// <summary>The defence against an attacker. The ground helps only through research.</summary>
    public float getDefense(PiecesLogic target)
    {
        (float factor, float flat) = GeneralsBonus(attribute_type_def);
        float defence = MathF.Truncate(getBaseDef() * factor);
        defence += TechLogic.checkTempTech(this, target, defence);
        defence = MathF.Truncate(flat + MoraleBonus + defence) * RankFactor;
        if (Ground is { } ground)
            defence *= 1 + ground.Research(attribute_type_cityDefence, ground.mPiecesData.TerrainAttackBonus) / 100;
        // Low morale can pull the sum below zero, and a negative defence would add to the blow.
        return Math.Max(defence, 0);
    }

    /// <summary>Takes a blow from <paramref name="target"/>. The board removes the dead.</summary>
    public void excuteDamage(float damage, PiecesLogic target)
    {
        // Must come before the minimum below, or a harmless blow would still cost 5 health.
        if (damage <= 0)
            return;
        // A blow of 30 against a defence of 28 takes 5, not 2.
        float loss = Math.Max(damage - getDefense(target), MinimumDamage);
        // SetHealth clamps at zero, so the number shown next can exceed the health that was left.
        SetHealth(m_curHp - loss);
        showDamage(Figures.Whole(loss));
        if (IsDead && !Global.m_skipAIEft)
            showDeadEft();
        if (IsPlayers && !m_isPlayerAi && HealthShare < RepairHintShare)
            FirstTimeHints.Repair();
    }

    public bool fightBackAble(PiecesLogic enemyp)
    {
        if (IsUnderConstruction || !cheackAttackByBullet() || !enemyp.attackedAble() || !CanAnswer(enemyp))
            return false;
        // FindRange also drops tiles nearer than the minimum range, so an attacker standing too
        // close goes unanswered.
        FindRange(tmptiles, Tile!, getAttackDistance());
        return tmptiles.Contains(enemyp.Tile!);
    }

    /// <summary>
    /// Yields 0 once this piece is dead, so the attacker's blow must land first. Each call may roll
    /// a new critical hit, so keep the result instead of asking twice.
    /// </summary>
    public float getFightBackDamage(PiecesLogic attacker) => IsUnderConstruction || IsDead ? 0 : CounterStrength * getDamage(attacker);

    internal void Strike(PiecesLogic target, float damage)
    {
        target.excuteDamage(damage, this);
        useButtle();
    }

    /// <summary>Draws against a chance in percent that research gives. Without one, nothing is drawn.</summary>
    internal bool RollsChance(attribute_type chance) => (int)Research(chance, 0) is >= 1 and var percent && percent >= Rng.Range(1, 100);

    /// <summary>A bomber can hunt a submarine, but not answer one.</summary>
    bool CanAnswer(PiecesLogic enemy) => HasWeaponFor(enemy) && !(enemy.Kind.IsSubmarine() && Kind == pieces_type.pieces_hongzhaji);

    /// <summary>A skill may name the unit's kind, or the ground that it stands on.</summary>
    (float Factor, float Flat) GeneralsBonus(attribute_type attribute)
    {
        (float factor, float flat) = (1 + GeneralShare, 0);
        IReadOnlyList<int> skills = General?.skillidx ?? [];
        for (int i = 0; i < Math.Min(skills.Count, CombatSkills); i++)
        {
            if (SkillOf(skills[i], attribute) is not { } skill)
                continue;
            float value = skill.ValueAt(m_GeneralLevl);
            // Fractions compound: a general's share of 0.2 and a skill of 0.1 give 1.2 × 1.1 =
            // 1.32.
            if (Suits(skill) && skill.IsFraction)
                factor *= 1 + value;
            else if (Suits(skill))
                flat += value;
            if (Ground?.Kind.IsIn(skill.m_linkPieces) == true)
                flat += value;
        }
        return (factor, flat);
    }
}
