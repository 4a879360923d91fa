/*
 * Closes dialogs and clicks again one frame later, while they are still sliding out, to see which
 * button receives the click. The Open methods each set up one dialog over a screen and return the
 * button that closes it, a button behind it, and a check that the latter was reached. Pixels are
 * worked out before closing and then clicked directly, because looking up a button by name would
 * not test what lies under the pointer.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

/// <summary>A dialog that only goes away lets the click that comes while it slides out reach the screen behind it.</summary>
public sealed class ClosingDialogTests : StaffViewTest
{
    const int Rifles = 10;

    public ClosingDialogTests() => Play.Advance(Axis, 3);

    [Theory]
    [InlineData("mission dialog")]
    [InlineData("general in the headquarters")]
    [InlineData("general of a unit")]
    [InlineData("daily gift")]
    public void AClickRightAfterADialogBeganToCloseReachesTheScreenBehind(string dialog)
    {
        PlayerData.AddTroop("Able", 1, Axis, Rifles);
        (string close, string behind, Func<bool> reached) = dialog switch
        {
            "mission dialog" => OpenOverCampaign("missionItem4"),
            "daily gift" => OpenOverCampaign("btn_daily", close: "btn_OK"),
            "general in the headquarters" => OpenGeneralInHeadquarters(),
            _ => OpenGeneralOfAUnit(),
        };
        // Lets the dialog come to rest, so that the positions read next are final.
        Host.Wait(1);
        // Searches the shown buttons rather than the tappable ones, because the open dialog still
        // covers this one.
        Vector2 pixel = Screen.CanvasToPixel(Scenes.FindAll<Button>().Single(it => it.Object.IsShown && it.Object.Name == behind).Object.Bounds.Centre);

        Host.Tap(close);
        // A single frame: the dialog has begun to close but has not gone yet.
        Host.Step();
        Host.Click(pixel);
        Host.Wait(1);

        Assert.True(reached(), $"The click after closing the {dialog} did not reach {behind}.");
    }

    [Fact]
    public void ADoubleClickOnTheButtonThatClosesADialogDoesNotPressTheButtonBehindIt()
    {
        // The daily gift's button lies over the way to the shop.
        OpenOverCampaign("btn_daily", close: "btn_OK");
        Host.Wait(1);
        // Kept for both clicks, since the button starts to move away after the first.
        Vector2 pixel = PixelOf("btn_OK");
        Host.Click(pixel);
        Host.Step();
        Host.Click(pixel);
        Host.Wait(1);

        Assert.Equal(ui_view.ui_view_mission, UIManager.Current.mCurView);
    }

    (string, string, Func<bool>) OpenOverCampaign(string opener, string close = "btnexit")
    {
        Host.OpenCampaign();
        Host.Tap(opener);
        return (close, "btn_shop", () => UIManager.Current.mCurView == ui_view.ui_view_shop);
    }

    (string, string, Func<bool>) OpenGeneralInHeadquarters()
    {
        // The general has to be owned before the page is built, so that general_0 opens the card
        // of a hired one.
        PlayerData.AddGeneral(0);
        Host.OpenView<HeadQuarters>(ui_view.ui_view_general, uiParam.ForPage(HeadQuarters.GeneralsPage));
        Tap("general_0");
        return ("btnexit", "btnTroops", () => Play.Shows("Change unit type"));
    }

    (string, string, Func<bool>) OpenGeneralOfAUnit()
    {
        OpenTroops();
        _ = new dialog_general_detail { m_generalIdx = 0, m_level = 1 };
        return ("btnexit", "btnType", () => Scenes.Find<dialog_troopList>() != null);
    }
}
