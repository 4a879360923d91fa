namespace tvl;

/// <summary>One camp's technologies. Times are seconds since 1970, UTC.</summary>
public sealed class Research
{
    public List<byte> Done { get; init; } = [];
    public List<byte> Running { get; init; } = [];
    /// <summary>When each of <see cref="Running"/> began.</summary>
    public List<double> StartTimes { get; init; } = [];

    public bool IsDone(int tech) => Done.Exists(id => id == tech);

    public bool IsRunning(int tech) => IndexOf(tech) >= 0;

    /// <summary>-1 for a technology that is not under research.</summary>
    public double StartTimeOf(int tech) => IsRunning(tech) ? StartTimes[IndexOf(tech)] : -1;

    public void Start(int tech, double now)
    {
        Running.Add((byte)tech);
        StartTimes.Add(now);
    }

    /// <summary>A technology that is not under research is still recorded as done.</summary>
    public void Finish(int tech)
    {
        if (IndexOf(tech) is >= 0 and int index)
            FinishAt(index);
        else
            Done.Add((byte)tech);
    }

    /// <summary>Finishes whatever has had its time, and tells whether there was any.</summary>
    public bool FinishDue(double now)
    {
        int before = Running.Count;
        for (int i = before - 1; i >= 0; i--)
        {
            if (now - StartTimes[i] >= GameData.mTechDatas[Running[i]].m_time)
                FinishAt(i);
        }
        return Running.Count < before;
    }

    /// <summary>By position, since a damaged save may list one technology twice with different times.</summary>
    void FinishAt(int index)
    {
        Done.Add(Running[index]);
        Running.RemoveAt(index);
        StartTimes.RemoveAt(index);
    }

    public void Write(BinaryWriter writer)
    {
        writer.WriteList(Done, writer.Write);
        writer.WriteList(StartTimes, writer.Write);
        writer.WriteList(Running, writer.Write);
    }

    public static Research Read(BinaryReader reader) => new()
    {
        Done = reader.ReadList(reader.ReadByte),
        StartTimes = reader.ReadList(reader.ReadDouble),
        Running = reader.ReadList(reader.ReadByte),
    };

    int IndexOf(int tech) => Running.FindIndex(id => id == tech);
}
