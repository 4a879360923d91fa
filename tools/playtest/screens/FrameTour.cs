/*
 * Builds each shared popup straight from its class, with texts taken from the game's own data,
 * photographs it and destroys it, then loads the logo scene for a last picture.
 */
namespace Vantorq.Playtest;

/// <summary>The dialogs and messages that every screen shares.</summary>
sealed class FrameTour : IScreenTour
{
    public void Take(HeadlessHost host, Studio studio)
    {
        string question = Global.TranslateToast("Not enough medals. Go to the shop?", "勋章不足，是否前往商店？");
        piecesData unit = GameData.mPiecesData[19];

        MsgDialog choice = MsgDialog.Ask(question, () => { });
        choice.Toast(unit.mName);
        choice.Banner(unit.mName);
        Shoot("message", choice);
        Shoot("event-message", new GameEventMsg().With(message => message.m_content.Text = unit.mDescrib));
        Shoot("stars-needed", new StarLimiteDialog().With(dialog => dialog.m_numText.Text = "11/12"));
        Shoot("new-unit", new NewUnitUnlockDialog().With(dialog =>
        {
            dialog.mUnitName.Text = unit.mName;
            dialog.mUnitImage.SetPicture(unit.mIcon);
        }));
        Shoot("advisor-question", ncpPanel.Question(question, null));
        Shoot("advisor-notice", ncpPanel.Notice(unit.mDescrib));

        Scenes.Load(GameApp.LogoScene);
        studio.Shoot("logo");

        // The popup argument is built before this body runs, so it is already open when the studio
        // waits and draws. Destroying it afterwards keeps it out of the next picture.
        void Shoot(string name, BaseUI popup)
        {
            studio.Shoot(name);
            popup.Destroy();
        }
    }
}
