using Vantorq.Content;
using Vantorq.Content.Levels;
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>Plays levels written inline. They are exported like real ones, into a data folder that borrows all else.</summary>
public abstract class BattleTest : GameTest
{
    protected const int LevelId = 2;

    /// <summary>Open ground, for a level that brings no map.</summary>
    static readonly string Plain = "map\n" + string.Concat(Enumerable.Range(0, 11).Select(row => $"  {new string('.', 16 - row % 2)}\n"));

    static readonly string BuiltData = Path.Combine(AppContext.BaseDirectory, "data");
    static Catalogue? catalogue;

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("vantorq-level-").FullName;

    protected static BoardLogic Board => Play.Board;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static BoardTile Tile(int row, int column) => Play.TileAt(row, column);

    protected static PiecesLogic At(int row, int column) => Tile(row, column).mObjPiece!;

    /// <summary>Leaves a piece with so little health that any blow destroys it.</summary>
    protected static PiecesLogic Cripple(PiecesLogic piece) => piece.With(it => it.addHp(1 - it.getCurHp()));

    /// <summary>Plays to the first order. The player gets a town at 0,0, and by default the enemy one at 10,15.</summary>
    protected void Begin(string level, game_DiffcultMode difficulty = default, Action? prepare = null)
    {
        Install(level);
        prepare?.Invoke();
        Host.StartLevel(Camp.Camp_Axis, LevelId, difficulty);
    }

    protected void Install(string level)
    {
        string defaults = level.StartsWith("map") ? "" : Plain + (level.Contains("task") ? "" : "enemy town 10,15");
        LevelSource source = LevelSource.Parse("axis_02.level", $"{level}\nplayer town 0,0\n{defaults}");
        catalogue ??= new Catalogue(ContentBuild.ContentFolder, BuiltData);
        using (new HeadlessHost())
            ExportStep.Export(new BuildContext(ContentBuild.ContentFolder, DataFolder), [source], catalogue);
        foreach (string folder in Directory.GetDirectories(BuiltData))
            Directory.CreateSymbolicLink(Path.Combine(DataFolder, Path.GetFileName(folder)), folder);
        File.Copy(Path.Combine(BuiltData, AIDatas.FileName), Path.Combine(DataFolder, AIDatas.FileName));
        RelaunchWithLevel();
    }

    /// <summary>Quits, starts again and continues the saved battle.</summary>
    protected void Resume(game_DiffcultMode difficulty = default)
    {
        RelaunchWithLevel();
        Host.StartLevel(Camp.Camp_Axis, LevelId, difficulty, resume: true);
    }

    protected void EndTurns(int count, bool skip = true)
    {
        for (int turn = 0; turn < count; turn++)
            Host.EndTurn(skip);
    }

    /// <summary>Moves a unit and makes the move final.</summary>
    protected void March(PiecesLogic unit, BoardTile tile)
    {
        Host.Order(unit, tile);
        Host.Command(Global.CMD_TAG_STANDBY);
        Host.AwaitPlayersTurn();
    }

    /// <summary>Gives a transport a command, and taps the tiles that it is to serve.</summary>
    protected void Serve(PiecesLogic transport, string command, params BoardTile[] tiles)
    {
        Host.TapTile(transport.Tile!);
        Host.AwaitPlayersTurn();
        Host.Command(command);
        Array.ForEach(tiles, tile => Host.TapTile(tile));
        Host.Tap(Play.Hud.TargetPrompt.Done);
    }

    void RelaunchWithLevel()
    {
        Restart(dataFolder: DataFolder);
        Host.FrameTime = 0.05f;
        Host.Launch();
        GameData.mLevelDatas[LevelId] = GameData.mLevelDatas[LevelId] with { mEndCinema = -1, mScaleX = 1 };
    }
}
