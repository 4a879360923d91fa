using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class GiftCodeTests : GameTest
{
    /// <summary>A toast stands in full colour for a little longer than this before it fades.</summary>
    const float ReadingTime = 1.4f;

    readonly LoopbackServer server = new();
    readonly activeCodeView popup;

    public GiftCodeTests()
    {
        Host.Launch();
        popup = new activeCodeView();
        Host.Wait(1);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("4", 100), InlineData("5", 400), InlineData("6\n", 1400), InlineData("7", 4300)]
    public void ACodeIsSentOnceEscapedAndItsMedalsAreSaved(string answer, int medals)
    {
        Send(LoopbackServer.Ok(answer));
        popup.keyOk();
        server.AwaitAnswer(Host);
        Assert.Equal(
            "GET /FileServerTest/servlet/requestActiveCode?keycode=a%26b%3D%20%23%E7%A4%BC HTTP/1.1", Assert.Single(server.Requests).Line);
        Assert.True(Play.Shows($"Item get: medal x{medals}") && !popup.Exists());
        Relaunch();
        Assert.Equal(medals, PlayerData.xuanzhang);
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n8", "Error Code!")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nerror 4", "Error Code!")]
    [InlineData("HTTP/1.1 500 Oops\r\n\r\n7", "HTTP 500")]
    [InlineData("\u0001garbage\r\n\r\n", "could not be reached")]
    [InlineData(null, "did not answer")]
    public void AnyOtherAnswerPaysNothingAndTheCodeCanBeSentAgain(string? response, string toast)
    {
        Send(response);
        server.AwaitAnswer(Host);
        Assert.True(Play.Shows(toast));
        Assert.Equal(0, PlayerData.xuanzhang);

        server.Response = LoopbackServer.Ok("4");
        Host.Tap("btnOk");
        server.AwaitAnswer(Host);
        Assert.Equal(100, PlayerData.xuanzhang);
    }

    [Fact]
    public void TheSpinnerGoesWithItsScreen()
    {
        Send(response: null);
        Assert.True(LoopbackServer.SpinnerShows);
        popup.Destroy();
        Host.Step();
        Assert.False(LoopbackServer.SpinnerShows);
    }

    [Fact]
    public void AnEmptyCodeAndAMissingServerAreExplained()
    {
        Host.Press(Key.Enter);
        Assert.True(Play.Shows("Please Insert Right Code!"));
        Host.Type("code");
        Host.Press(Key.Enter);
        Assert.True(Play.Shows("No gift-code server"));
    }

    [Theory]
    [InlineData(""), InlineData("   ")]
    public void RedeemWithoutACodeAnswersWhereTheAnswerHidesNeitherFieldNorButtonUntilItFades(string typed)
    {
        Host.Type(typed);
        Host.Tap("btnOk");
        Label answer = Assert.Single(Scenes.FindAll<Label>(), label => label.Object.Name == "toastText");
        Assert.Equal("Please Insert Right Code!", answer.Text);
        Rect[] inUse = [popup.mInput.Object.Bounds, Play.TappableButtons().Single(button => button.Object.Name == "btnOk").Object.Bounds];
        for (float shown = 0; shown < ReadingTime; shown += Host.FrameTime)
        {
            Assert.DoesNotContain(inUse, part => part.Overlaps(answer.Object.Bounds));
            Host.Step();
        }
        Rect screen = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        Assert.Equal(1, answer.Alpha);
        Assert.Equal(answer.Object.Bounds, screen.Intersect(answer.Object.Bounds));
    }

    [Fact]
    public void FollowingPaysOnceAndOpensThePageEveryTime()
    {
        App.Attach(BuildSettings.Current with { CommunityPage = "https://example.org/vantorq" });
        Host.Tap("btn_FaceBookFollow");
        Host.Tap(Host.Await<ncpPanel>().m_panel);
        Host.Tap("btn_FaceBookFollow");
        Assert.Equal(2, Host.OpenedAddresses.Count);
        Relaunch();
        FollowReward.Claim();
        Assert.Equal(5, PlayerData.xuanzhang);
    }

    void Send(string? response)
    {
        server.Response = response;
        server.Attach();
        Host.Type("a&b= #礼");
        Host.Tap("btnOk");
    }
}
