using System.Text;

/// <summary>A named unit that the player owns and takes from battle to battle.</summary>
public sealed class troopData
{
    /// <summary>The highest upgrade level, counted from 0.</summary>
    public const int TopLevel = 9;

    const int SupplyPricePerTenth = 800;

    // The save packs the camp into the id and the roster order into the unit type.
    internal const int AlliedIdOffset = 1_000_000;
    internal const int OrderFactor = 10_000;

    /// <summary>The writer stores names as UTF-8, so bytes that are not could only come from damage.</summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    MaskedInt exp;

    /// <summary>Unique among the troops of both camps.</summary>
    public int m_idx;
    public string m_name = "";
    /// <summary>The share of its hit points, 0 to 1, that the troop brings into battle.</summary>
    public float m_hp_pecent;
    /// <summary>The number of its badge.</summary>
    public int m_iconIdx;
    public Camp m_camp;
    /// <summary>The unit types that it may field.</summary>
    public List<int> m_useablePiecesIdx = [];
    /// <summary>The upgrade levels that go with <see cref="m_useablePiecesIdx"/>.</summary>
    public List<int> m_PiecesLevel = [];

    /// <summary>The unit type that it fields now.</summary>
    public int PiecesIdx { get; set; }

    public int Exp { get => exp; set => exp = value; }

    /// <summary>Its place in the roster; until one is set, the order of recruitment.</summary>
    public int SortIdx { get => field == 0 ? field = m_idx + 1 : field; set; }

    /// <summary>Its rank.</summary>
    public int Level => Global.getJunJieLevelByExp(Exp);

    /// <summary>The upgrade level of the type that it fields.</summary>
    public int Level2
    {
        get => m_PiecesLevel[getCurUsedPieceIndex()];
        set => m_PiecesLevel[getCurUsedPieceIndex()] = value;
    }

    public piecesData Type => GameData.mPiecesData[PiecesIdx];

    public string Badge => BadgePath(m_iconIdx);

    /// <summary>Money to bring it back to full strength: by the tenth missing, and dearer with its level.</summary>
    public int SupplyPrice => (int)(MathF.Pow(Level2 + 1, 1 / 3f) * (10 - (int)(m_hp_pecent * 10)) * SupplyPricePerTenth);

    /// <summary>Any name of the list but its last.</summary>
    public static string RandomName() => Global.m_TroopNames[Rng.Range(0, Global.m_TroopNames.Length - 1)];

    public static string BadgePath(int badge) => $"texture/UI/troop/badge_{badge}";

    /// <summary>Lets the troop field another unit type, not yet upgraded.</summary>
    public void Learn(int type)
    {
        m_useablePiecesIdx.Add(type);
        m_PiecesLevel.Add(0);
    }

    public int getCurUsedPieceIndex() => m_useablePiecesIdx.IndexOf(PiecesIdx);

    public int nextLevelPrice()
    {
        double next = Level2 + 1;
        return (int)((next * 0.3 * next + 1) * Type.m_upgradeMoneyBase);
    }

    public float getHpBufferValue() => HpBufferAt(Level2);

    /// <summary>The health bonus in percent at an upgrade level; it grows with every level up to the top one.</summary>
    public static float HpBufferAt(int level)
    {
        float x = level + 1;
        return 5.5f * x - 0.25f * x * x - 0.5f;
    }

    public float getAtkBufferValue() => getHpBufferValue() * 0.6f;

    public float getDefBufferValue() => getHpBufferValue() * 0.5f;

    public void writeToBinnary(BinaryWriter br)
    {
        br.Write(m_idx + m_camp.Pick(0, AlliedIdOffset));
        br.Write(m_name);
        br.Write(m_hp_pecent);
        br.Write(Exp);
        br.Write(m_iconIdx);
        br.Write(PiecesIdx + SortIdx * OrderFactor);
        br.WriteList(m_useablePiecesIdx, br.Write);
        br.WriteList(m_PiecesLevel, br.Write);
    }

    public static troopData Read(BinaryReader reader)
    {
        troopData troop = ReadHead(reader);
        if (troop.m_idx >= AlliedIdOffset)
            (troop.m_camp, troop.m_idx) = (Camp.Camp_Allies, troop.m_idx - AlliedIdOffset);
        troop.m_iconIdx = reader.ReadInt32();
        (troop.SortIdx, troop.PiecesIdx) = Math.DivRem(reader.ReadInt32(), OrderFactor);
        troop.m_useablePiecesIdx = reader.ReadList(reader.ReadInt32);
        troop.m_PiecesLevel = reader.ReadList(reader.ReadInt32);
        return troop;
    }

    /// <summary>The record of the earliest saves: an Axis troop with one upgrade level for all its types.</summary>
    public static troopData ReadOldLayout(BinaryReader reader)
    {
        troopData troop = ReadHead(reader);
        int level = reader.ReadInt32();
        troop.m_iconIdx = reader.ReadInt32();
        troop.PiecesIdx = reader.ReadInt32();
        troop.m_useablePiecesIdx = reader.ReadList(reader.ReadInt32);
        troop.m_PiecesLevel = [.. troop.m_useablePiecesIdx.Select(_ => level)];
        return troop;
    }

    static troopData ReadHead(BinaryReader reader) =>
        new() { m_idx = reader.ReadInt32(), m_name = ReadName(reader), m_hp_pecent = reader.ReadSingle(), Exp = reader.ReadInt32() };

    /// <summary>Reads a text as the writer stores it, refusing bytes that are not UTF-8.</summary>
    static string ReadName(BinaryReader reader)
    {
        int length = reader.Read7BitEncodedInt();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"A name of {length} bytes does not fit the data that follows it.");
        try
        {
            return StrictUtf8.GetString(reader.ReadBytes(length));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("A troop's name is not UTF-8.");
        }
    }
}
