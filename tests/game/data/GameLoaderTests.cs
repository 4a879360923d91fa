/*
 * Checks how the XML tables become GameData, how a bad table is reported, and what a start does
 * with language and leftover drafts. The constructor copies the tables to a writable folder, Edit
 * changes attributes in that copy, and Load restarts the game on it and runs initData, so edits
 * must come before Load. LoadAndFail does the same for a table that must be refused and returns
 * the notice shown to the player. The tests of language and drafts restart without the copy.
 */
using System.Xml.Linq;
using static tvl.game_DiffcultMode;

namespace Vantorq.Tests;

/// <summary>Each test edits a copy of the real tables.</summary>
public sealed class GameLoaderTests : GameTest
{
    readonly string data;

    public GameLoaderTests()
    {
        data = Path.Combine(Host.WritableFolder, "data");
        Directory.CreateDirectory(Path.Combine(data, "xmlData"));
        foreach (string table in Directory.EnumerateFiles(Path.Combine(App.DataFolder, "xmlData"), "*.xml"))
            File.Copy(table, PathOf(Path.GetFileNameWithoutExtension(table)));
    }

    [Fact]
    public void TheLanguagePreferenceChoosesTablesAndLabelsAtTheNextStart()
    {
        GameLoader.initData();
        Language.Choose(Language.Chinese);
        // The choice made after loading changes neither tables nor labels: both stay English until
        // the restart below.
        Assert.Equal(("Town", "Supply", "skip", "Major", 42), Texts());

        Restart();
        GameLoader.initData();
        Assert.Equal(("城镇", "补给", "跳过", "少校", 35), Texts());

        static (string, string, string, string, int) Texts() => (GameData.mPiecesData[0].mName, Global.cmd_name_Buji,
            Global.TranslateToast("skip", "跳过"), Global.junxianMingchen[3], Global.m_TroopNames.Length);
    }

    [Fact]
    public void ListsMasksFlagsAndPercentagesAreReadInTheirForms()
    {
        // The lists mean different things: product sets bits 0, 1 and 37 of a mask, while material
        // pairs kinds 2,0 with amounts 100,20, so kind 2 yields 100, kind 0 yields 20 and kind 1
        // nothing. The trailing x parts are ignored, and a number may carry spaces and a plus
        // sign. The value 2 reads as false for attackAble but as true for canAtkLand.
        Edit("pieces", 0, "product=0,1,37", "material=2,0;100,20;x", "attackAble=2", "canAtkLand=2", "terrain=-1.5,4,x", "HP= +7 ");
        Edit("pieces", 1, "product=null", "material=0");
        Edit("skill", 0, "pieces=-1", "valuetype=1", "baseValue=10", "coeValue=2.5");
        // Alone, -1 sets the whole mask; in a list it sets just bit 63, as a shift of a long by -1
        // does, next to bit 6.
        Edit("skill", 1, "pieces=-1,6");
        Edit("Techs", 0, "valuetype=0", "value=15");
        Edit("shop", 0, "payType=3", "price=20,3");
        Edit("level", 0, "gold=100,150", "AddType=0", "diamond=1,2,3,4,5,6,7,8,9");
        // The frames come back in document order although their pos values run the other way, and
        // the unknown element x is passed over.
        File.WriteAllText(PathOf("cinema"), """
            <Cinemas><Cinema id="4"><frame headicon="h" name="n" content="one" pos="1"/>
            <frame headicon="" name="" content="two" pos="0"/></Cinema><x/></Cinemas>
            """);
        // An empty file is accepted for this table and gives no tasks.
        File.WriteAllText(PathOf("levelTask"), "");
        Load();

        piecesData town = GameData.mPiecesData[0], village = GameData.mPiecesData[1];
        Assert.Equal((3L | 1L << 37, false, true, 7f), (town.m_productedIdx, town.m_attackAble, town.m_canAtkLand, town.mHp));
        Assert.Equal([20, 0, 100], Enum.GetValues<materials>().Select(town.YieldOf));
        Assert.Equal([-1.5f, 4], town.m_terrain);
        Assert.Equal((-1L, 0), (village.m_productedIdx, village.m_materials.Count));
        Assert.Equal((-1L, long.MinValue | 1 << 6), (GameData.m_skillData[0].m_linkPieces, GameData.m_skillData[1].m_linkPieces));
        // A value of type 1 is a percentage: (10 + 4 * 2.5) / 100 = 0.2. The technology below has
        // type 0 and keeps its 15 unscaled.
        Assert.Equal(0.2f, GameData.m_skillData[0].ValueAt(4), 1e-6f);
        Assert.Equal((15f, 20, 3), (GameData.mTechDatas[0].m_Value, GameData.m_shopDatas[0].Price, GameData.m_shopDatas[0].Price2));
        LevelData level = GameData.mLevelDatas[0];
        // Two amounts for three difficulties leave the third at 0.
        Assert.Equal([100, 150, 0], Enum.GetValues<game_DiffcultMode>().Select(level.getMoney));
        Assert.Equal((true, 8, 9), (level.m_isOnlySeaHelper, level.StarMedals(game_DiffcultMode_hard, 1), level.Xunzhang));
        Assert.Equal(["one", "two"], Assert.Single(GameData.mCiname).Value.mFrames.Select(frame => frame.mContent));
        Assert.Empty(GameData.mLevelTasks);
    }

    /// <summary>
    /// Messages name a record by its id, so the row that sets id=2 expects record 2 although it
    /// edits the element at index 3. Without an id the record is named by its position counted from
    /// one, hence no. 4.
    /// </summary>
    [Theory]
    [InlineData("pieces", "HP=1.5", "record 3, attribute \"HP\" is not a number")]
    [InlineData("pieces", "movelimit=", "record 3, attribute \"movelimit\" is not a number")]
    [InlineData("pieces", "terrain=5", "record 3, attribute \"terrain\" needs two")]
    [InlineData("pieces", "id=2", "record 2, attribute \"id\" is used twice")]
    [InlineData("general", "ID", "record no. 4, attribute \"ID\" is missing")]
    [InlineData("level_allines", "gold=1,2,3,4", "record 3, attribute \"gold\"")]
    [InlineData("shop", "payType=3", "record 3, attribute \"price\" needs two")]
    public void ABadRecordIsNamedOnScreen(string table, string edit, string message)
    {
        Edit(table, 3, edit);
        Assert.Contains($"Table \"{table}\": {message}", LoadAndFail());
    }

    /// <summary>
    /// The rows stand for a missing file, a wrong root element, XML that breaks off and a document
    /// with its own entity definition.
    /// </summary>
    [Theory]
    [InlineData(null), InlineData("<Skills/>"), InlineData("<Techs><Item")]
    [InlineData("<!DOCTYPE Techs [<!ENTITY e 'x'>]><Techs>&e;</Techs>")]
    public void ABadFileIsNamedOnScreenAndTheSaveIsLeftAlone(string? contents)
    {
        string save = Path.Combine(Host.WritableFolder, "gamedata.assets");
        File.WriteAllText(save, "progress");
        File.Delete(PathOf("Techs"));
        if (contents != null)
            File.WriteAllText(PathOf("Techs"), contents);

        Assert.Contains("Table \"Techs\"", LoadAndFail());
        // After a failed load PlayerData does not hold the player's progress, so saving must leave
        // the file untouched.
        PlayerData.saveToFile();
        Assert.Equal("progress", File.ReadAllText(save));
    }

    [Fact]
    public void TheDraftsThatAKillLeftAreGoneAtTheNextStart_AndTheFilesTheyWereToReplaceStillLoad()
    {
        GameLoader.initData();
        // A value other than the default shows after the restart that the real save was read and
        // not the half-written draft.
        PlayerData.Money = 5;
        PlayerData.saveToFile();
        string save = PlayerData.SavePath, setAside = save + ".unreadable";
        string[] drafts = [save + ".tmp", Path.Combine(Host.WritableFolder, "preferences.json.tmp"), BackupStore.LocalFile + ".tmp"];
        string[] files = [.. drafts, setAside];
        Directory.CreateDirectory(Path.GetDirectoryName(BackupStore.LocalFile)!);
        Array.ForEach(files, file => File.WriteAllText(file, "half"));

        Restart();
        GameLoader.initData();

        Assert.Equal((5, App.Version), (PlayerData.Money, Prefs.GetString(PlayerData.VersionKey)));
        // The three drafts are deleted, while the save set aside earlier stays, as it may be the
        // player's sole copy.
        Assert.Equal([false, false, false, true], files.Select(File.Exists));
    }

    string PathOf(string table) => Path.Combine(data, "xmlData", table + ".xml");

    /// <summary>Applies "attribute=value" to a record; a bare name removes the attribute.</summary>
    void Edit(string table, int record, params string[] edits)
    {
        // Records count from zero. Splitting "movelimit=" gives an empty second part, which
        // empties the attribute; a bare name gives null, for which SetAttributeValue removes it. A
        // value must not contain an equals sign, as what follows it would be dropped.
        var document = XDocument.Load(PathOf(table));
        foreach (string[] edit in edits.Select(edit => edit.Split('=')))
            document.Root!.Elements().ElementAt(record).SetAttributeValue(edit[0], edit.ElementAtOrDefault(1));
        document.Save(PathOf(table));
    }

    void Load(bool expectErrors = false)
    {
        Restart(dataFolder: data);
        Host.ToleratesErrors = expectErrors;
        GameLoader.initData();
    }

    /// <summary>
    /// A bad table does not make initData throw: it sets TablesFailed and leaves a notice, which is
    /// taken here.
    /// </summary>
    string LoadAndFail()
    {
        Load(expectErrors: true);
        Assert.True(GameLoader.TablesFailed);
        Notices.TryTake(out string notice);
        return notice;
    }
}
