/*
 * Exercises sharing, the store page and event logging through the headless host, and reads back
 * what it recorded: opened addresses, log lines and messages on screen. Each test launches the
 * host itself, since one must act before the launch.
 */
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class DesktopServicesTests : GameTest
{
    static FaceBookUtils Social => FaceBookUtils.FaceBookInstance;

    [Fact]
    public void AShareWaitsForTheLoginAndTheProfileIsMadeOnce()
    {
        Host.Launch();
        Assert.False(Social.isLogin);
        // Shared while logged out; after Login the list must hold this one address.
        Social.shareLink("https://example.org/store", "", "", "");
        string id = Social.getFBuserId();
        Social.Login();
        Assert.Equal("https://example.org/store", Assert.Single(Host.OpenedAddresses).ToString());

        // The relaunch shows that the login and the id outlive the session.
        Relaunch();
        Assert.NotEmpty(id);
        Assert.Equal((true, id), (Social.isLogin, Social.getFBuserId()));
    }

    [Theory]
    [InlineData("", "no store page"), InlineData("file:///bin/sh", "could not be opened")]
    public void APageThatIsMissingOrNotOnTheWebIsNotOpened(string address, string message)
    {
        Host.Launch();
        App.Attach(BuildSettings.Current with { StorePage = address });
        androidMethd.Rate();
        Assert.True(Play.Shows(message));
        Assert.Empty(Host.OpenedAddresses);
    }

    [Fact]
    public void EventsReachTheLogOnlyThroughAHost()
    {
        // Sent before Launch. It ends like the second event, so the filter below would catch it if
        // it were logged.
        androidMethd.onEvent("unheard", "view,mission");
        Host.Launch();
        androidMethd.onEvent("keyADs", "view,mission");
        Assert.Equal(["tdEvent keyADs view,mission"], Host.LogLines.Where(line => line.EndsWith("view,mission")));
    }
}
