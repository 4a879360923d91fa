namespace tvl;

/// <summary>The game's scenes, and its way in.</summary>
public static class GameApp
{
    public const string LogoScene = "Logo", MenuScene = "SceneUI", LoadingScene = "Loading", BattleScene = "GameScene";

    /// <summary>Starts the game on the running engine.</summary>
    public static void Launch()
    {
        Scenes.Register(LogoScene, () => _ = new LogoView());
        Scenes.Register(MenuScene, () => _ = new UIManager(MianCamera.Create().Object));
        Scenes.Register(LoadingScene, () => _ = new LoadingView());
        Scenes.Register(BattleScene, BuildBattleScene);
        Scenes.Load(LogoScene);
    }

    /// <summary>The board itself comes over from the loading scene, and the battle screen shows it.</summary>
    static void BuildBattleScene()
    {
        _ = new FingerContral(MianCamera.Create().Object);
        var computer = new SceneObject("AI");
        _ = new AIDatas(computer);
        _ = new AILogic(computer);
        _ = new BattleView();
    }
}
