namespace tvl;

/// <summary>The archive of map and piece templates, which is loaded for the length of a battle.</summary>
public static class LevelArchive
{
    public const string FileName = "mission_level";

    /// <exception cref="InvalidDataException">The archive has no template of that name.</exception>
    public static BinaryReader Open(string template) =>
        Global.m_levelAsset?.Open(template) ?? throw new InvalidDataException($"The level archive has no template {template}.");
}

/// <summary>A file that comes with the game, not one of the player's, is missing or damaged.</summary>
public sealed class GameFileException(string message, Exception inner) : IOException(message, inner);

public static class GameFiles
{
    /// <summary>Reads from the files that come with the game, so that their faults are not taken for the player's.</summary>
    /// <exception cref="GameFileException">What was read is missing or damaged.</exception>
    public static T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (FileUtils.IsUnreadable(error) && error is not GameFileException)
        {
            throw new GameFileException(error.Message, error);
        }
    }
}

/// <summary>A level's board without its pieces. Tile sizes are in hundredths of a world unit.</summary>
/// <param name="Ground">The painting of the terrain, centred on the grid.</param>
/// <param name="Unusable">The indexes of the tiles that nothing enters.</param>
public sealed record MapTemplate(
    int Columns, int Rows, float TileWidth, float TileHeight, Theatre Theatre, string Ground, IReadOnlyCollection<int> Unusable)
{
    public BoardLogic Instantiate(string name)
    {
        var board = new BoardLogic(new SceneObject(name)) { Theatre = Theatre };
        board.createBoard(Columns, Rows, TileWidth, TileHeight);
        foreach (int index in Unusable)
            board.mDicBoard[index].useable = false;
        float middle = (board.maxY + board.CentreOf(Rows - 1, 0).Y) / 2;
        _ = new Mural(board.Child("ground").At(0, middle).With(ground => ground.Z = Depths.Ground), Ground);
        _ = new FogLayer(board);
        return board;
    }

    public void Write(BinaryWriter writer)
    {
        writer.WriteAll(Columns, Rows);
        writer.Write(TileWidth);
        writer.Write(TileHeight);
        writer.Write((byte)Theatre);
        writer.Write(Ground);
        writer.WriteList(Unusable, writer.Write);
    }

    public static MapTemplate Read(BinaryReader reader) => new(
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), (Theatre)reader.ReadByte(),
        reader.ReadString(), reader.ReadList(reader.ReadInt32));
}

/// <summary>How a type of piece looks, and how the computer plays one that it builds. Terrain has neither picture nor rig.</summary>
/// <param name="Picture">A capturable building's picture, or empty.</param>
/// <param name="Rig">The rig of whatever moves or fights, or empty.</param>
/// <param name="Figures">How many copies of the rig make up the unit.</param>
public sealed record PieceTemplate(string Picture, string Rig, int Figures, string AttackEffect, string Behaviour)
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(Picture);
        writer.Write(Rig);
        writer.Write(Figures);
        writer.Write(AttackEffect);
        writer.Write(Behaviour);
    }

    public static PieceTemplate Read(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadString(), reader.ReadInt32(), reader.ReadString(), reader.ReadString());
}
