namespace tvl.UI;

/// <summary>The one way out of the battle scene, for the pause panel and the result screens alike.</summary>
static class BattleExit
{
    public static void ToMenu(ui_view view)
    {
        UIManager.next_PrefabView = view;
        ToScene(GameApp.MenuScene);
    }

    public static void ToScene(string scene)
    {
        AudioManager.Click();
        HideHud();
        PieceManager.Destory();
        Global.mBoardLogic?.Destroy();
        Global.mBoardLogic = null;
        Scenes.Load(scene);
        Global.m_levelAsset?.Unload();
        Global.m_levelAsset = null;
    }

    public static void HideHud() => BattleView.s_Instance.OrNull()?.Hide();
}
