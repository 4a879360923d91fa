namespace tvl;

/// <summary>The game's scenes, and its way in.</summary>
public static class GameApp
{
    public const string LogoScene = "Logo", MenuScene = "SceneUI", LoadingScene = "Loading";

    /// <summary>Starts the game on the running engine.</summary>
    public static void Launch()
    {
        Scenes.Register(LogoScene, () => _ = new LogoView());
        Scenes.Register(MenuScene, () => _ = new UIManager(MianCamera.Create().Object));
        Scenes.Load(LogoScene);
    }
}
