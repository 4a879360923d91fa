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

    /// <summary>Makes the group of a record that has been checked.</summary>
    public static GameEvent From(EventGroupRecord record, BoardLogic board)
    {
        var group = new GameEvent
        {
            m_TriggerType = record.Trigger,
            m_groupIdx = record.Number,
            m_eventData = [.. record.Items.Select(item => GanmeEventData.From(item, board))],
        };
        if (Array.Exists(group.m_eventData, item => item.m_isTrigger))
            board.addInviableEventGroup(group.m_groupIdx);
        return group;
    }

    /// <summary>A group as a file holds it. An older form of the record had no group number.</summary>
    public static EventGroupRecord Read(BinaryReader reader)
    {
        int trigger = reader.ReadInt32();
        bool isNumbered = trigger >= NumberedForm;
        return new(
            (gameEventTrigger_type)(isNumbered ? trigger - NumberedForm : trigger),
            isNumbered ? reader.ReadInt32() : -1,
            reader.ReadList(() => EventItemRecord.Read(reader)));
    }
}

/// <summary>An event group as a file holds it; see <see cref="GameEvent"/> for what each value means.</summary>
public sealed record EventGroupRecord(gameEventTrigger_type Trigger, int Number, IReadOnlyList<EventItemRecord> Items);
