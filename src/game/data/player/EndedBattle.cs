namespace tvl;

/// <summary>
/// A battle that has ended for good, whose save is still to be deleted. It is recorded in the same player save that takes
/// what the battle brought, so that however the game is stopped, a battle is either paid or can be fought on, not both.
/// </summary>
public readonly record struct EndedBattle(int Level, game_DiffcultMode Difficulty, Camp Camp)
{
    public string SavePath => BattleSaves.PathOf(Level, Difficulty, Camp);

    public void Write(BinaryWriter writer)
    {
        writer.Write(Level + Camp.Pick(0, usedTroop.AlliedLevelOffset));
        writer.Write((int)Difficulty);
    }

    public static EndedBattle Read(BinaryReader reader)
    {
        int stored = reader.ReadInt32();
        Camp camp = stored >= usedTroop.AlliedLevelOffset ? Camp.Camp_Allies : Camp.Camp_Axis;
        return new(stored - camp.Pick(0, usedTroop.AlliedLevelOffset), (game_DiffcultMode)reader.ReadInt32(), camp);
    }
}
