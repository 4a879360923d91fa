namespace tvl;

/// <summary>What sets an event group off.</summary>
public enum gameEventTrigger_type
{
    gameEventTrigger_Null = -1,
    gameEventTrigger_type_roundNum,
    gameEventTrigger_type_StandHere,
    gameEventTrigger_type_MyDie,
    gameEventTrigger_type_EnemyDie,
    gameEventTrigger_type_Occop,
}

/// <summary>A group of scripted events, carried by a piece or by the board.</summary>
public sealed class GameEvent
{
    /// <summary>Added to the stored trigger, to tell the record from an older form that had no group number.</summary>
    const int NumberedForm = 1000;

    public enum GameEventType
    {
        GameEventType_Null = -1,
        GameEventType_AddTroop,
        GameEventType_AddTroopWithAi,
        GameEventType_ChangeEnemyTroop,
        GameEventType_ChangeShiqi,
        GameEventType_MoveCamera,
        GameEventType_Animation,
        GameEventType_Cinema,
    }

    public GanmeEventData[] m_eventData = [];
    public gameEventTrigger_type m_TriggerType = gameEventTrigger_type.gameEventTrigger_Null;
    /// <summary>Of the groups that share a number, only the first to be examined fires. -1 for none.</summary>
    public int m_groupIdx = -1;

    public void writeToStream(BinaryWriter writer)
    {
        writer.Write((int)m_TriggerType + NumberedForm);
        writer.Write(m_groupIdx);
        writer.WriteList(m_eventData, item => item.writeToStream(writer));
    }

    public static GameEvent LoadData(BinaryReader reader, BoardLogic board)
    {
        int trigger = reader.ReadInt32();
        bool isNumbered = trigger >= NumberedForm;
        var group = new GameEvent
        {
            m_TriggerType = (gameEventTrigger_type)(isNumbered ? trigger - NumberedForm : trigger),
            m_groupIdx = isNumbered ? reader.ReadInt32() : -1,
            m_eventData = [.. reader.ReadList(() => GanmeEventData.LoadData(reader, board))],
        };
        bool isSound = Enum.IsDefined(group.m_TriggerType) && Array.TrueForAll(group.m_eventData, item => item.IsSound(board));
        BattleRecords.Require(isSound, "event");
        if (Array.Exists(group.m_eventData, item => item.m_isTrigger))
            board.addInviableEventGroup(group.m_groupIdx);
        return group;
    }
}
