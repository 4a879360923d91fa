namespace tvl.Common;

/// <summary>The conditions of a behaviour tree. A final h or l stands for high or low.</summary>
public enum ai_state
{
    ai_state_hph,
    ai_state_hpl,
    ai_state_bulleth,
    ai_state_bulletl,
    ai_state_oilh,
    ai_state_oill,
    ai_state_hasSuppressEnemyInMap,
    ai_state_hasenemyTypeAround,
    ai_state_hasSuppressEnemyAround,
    ai_state_hasenemyTypeInMap,
    ai_state_hasAttackAbleEnemy,
    ai_state_hasAttackAbleEnemyAround,
    ai_state_backable,
    ai_state_hasDefAirPieces,
    ai_state_shiqih,
    ai_state_shiqil,
    ai_state_unAttackBackEnemy,
    ai_state_onCity,
    ai_state_hasLowResEnemy,
    ai_state_hasSurroundedInAttackRange,
}

public enum ai_action
{
    ai_action_none = -1,
    ai_action_attack,
    ai_action_goattack,
    ai_action_attack_dimian,
    /// <summary>Fall back to a friendly city.</summary>
    ai_action_attack_buji,
    /// <summary>Head for a building to capture.</summary>
    ai_action_attack_zhanling,
    /// <summary>Stay, and fire if possible.</summary>
    ai_action_attack_daiji,
}

/// <summary>A node of a behaviour tree.</summary>
/// <param name="m_intvalue">The condition's threshold, or the kind that it asks for.</param>
/// <param name="m_nextLogic">Where to go on when the condition holds.</param>
/// <param name="m_otherlogic">Where to go on when it does not. That node's own condition is taken as true.</param>
public sealed record AILogicData(
    ai_state m_curState, int m_intvalue, ai_action m_curaction, AILogicData? m_nextLogic = null, AILogicData? m_otherlogic = null)
{
    public void Write(BinaryWriter writer)
    {
        writer.WriteAll((int)m_curState, m_intvalue, (int)m_curaction);
        writer.WriteOptional(m_nextLogic, node => node.Write(writer));
        writer.WriteOptional(m_otherlogic, node => node.Write(writer));
    }

    public static AILogicData Read(BinaryReader reader) => new(
        (ai_state)reader.ReadInt32(), reader.ReadInt32(), (ai_action)reader.ReadInt32(),
        reader.ReadOptional(() => Read(reader)), reader.ReadOptional(() => Read(reader)));
}

/// <summary>A behaviour tree. Its name is the behaviour's, followed by 1, 2 or 3 for the difficulty.</summary>
public sealed record AIData(string m_name, AILogicData m_aiLink)
{
    public static string NameOf(string behaviour, game_DiffcultMode difficulty) => $"{behaviour}{(int)difficulty + 1}";
}
