namespace tvl;

public static partial class Global
{
    /// <summary>The board of the battle being loaded or fought.</summary>
    public static BoardLogic? mBoardLogic;
}
