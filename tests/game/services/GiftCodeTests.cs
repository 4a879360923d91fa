/*
 * Tests the gift-code popup against a loopback server: what is sent, which answers pay medals, and
 * what the player is told when something fails. The constructor launches the game and opens the
 * popup for each test case. Send then attaches the server, types a code and presses the button,
 * and server.AwaitAnswer lets the game take in the reply. BrokenHttp stands in for the network
 * where a failure cannot be produced by a server, and BackupTests uses it too.
 */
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

    /// <summary>
    /// The digit in the answer selects the number of medals, and a line break after it does no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData("4", 100), InlineData("5", 400), InlineData("6\n", 1400), InlineData("7", 4300)]
    public void ACodeIsSentOnceEscapedAndItsMedalsAreSaved(string answer, int medals)
    {
        Send(LoopbackServer.Ok(answer));
        // Pressed again while the first request is still open; the single request below shows that
        // this one is ignored.
        popup.keyOk();
        server.AwaitAnswer(Host);
        // The ampersand, equals sign, space and hash would break the query if sent as typed. The
        // Chinese character goes out as its three UTF-8 bytes.
        Assert.Equal(
            "GET /FileServerTest/servlet/requestActiveCode?keycode=a%26b%3D%20%23%E7%A4%BC HTTP/1.1", Assert.Single(server.Requests).Line);
        Assert.True(Play.Shows($"Medals received: {medals}") && !popup.Exists());
        Relaunch();
        Assert.Equal(medals, PlayerData.xuanzhang);
    }

    /// <summary>
    /// The whole answer has to be a known digit, so "error 4" pays nothing although it contains
    /// one. A bad status outweighs a valid digit in the body.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n8", "Invalid code!")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nerror 4", "Invalid code!")]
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
        // The popup is still open and still holds the code, so pressing the button is enough.
        Host.Tap("btnOk");
        server.AwaitAnswer(Host);
        Assert.Equal(100, PlayerData.xuanzhang);
    }

    /// <summary>
    /// Each fault must end in a message, pay nothing and leave the popup able to close. Where there
    /// is a body it holds a 7, which would pay 4300 medals if the redirect or the status were
    /// ignored. A redirect loop ends with the last redirect's own status, 302.
    /// </summary>
    [Theory]
    [InlineData("redirect to data:", "could not be reached")]
    [InlineData("redirect to file:", "could not be reached")]
    [InlineData("throws at once", "could not be reached")]
    [InlineData("fails later", "could not be reached")]
    [InlineData("cancelled", "could not be reached")]
    [InlineData("not found", "HTTP 404")]
    [InlineData("redirect loop", "HTTP 302")]
    [InlineData("too large", "could not be reached")]
    [InlineData("silent", "did not answer")]
    public void EveryFailedRequestIsAnsweredAndThePopupStillCloses(string fault, string toast)
    {
        server.Response = fault switch
        {
            "redirect to data:" => LoopbackServer.Redirect("data:text/plain,7"),
            "redirect to file:" => LoopbackServer.Redirect("file:///etc/hostname"),
            "not found" => "HTTP/1.1 404 Not Found\r\nContent-Length: 1\r\n\r\n7",
            "redirect loop" => LoopbackServer.Redirect("/again"),
            "too large" => "HTTP/1.1 200 OK\r\nContent-Length: 99999999999\r\n\r\n7",
            "silent" => null,
            _ => "",
        };
        server.Attach();
        // Attached after the server so that it replaces the real network layer. The empty response
        // chosen above is then never used.
        if (fault is "throws at once" or "fails later" or "cancelled")
            App.Attach<IHttp>(new BrokenHttp(fault));
        Host.Type("code");
        Host.Tap("btnOk");
        server.AwaitAnswer(Host);

        Assert.True(Play.Shows(toast));
        Assert.Equal(0, PlayerData.xuanzhang);
        popup.keyCancle();
        Assert.False(popup.Exists());
    }

    [Fact]
    public void AServersRefusalIsToldInThePlayersLanguage()
    {
        Language.Choose(Language.Chinese);
        Relaunch();
        // The popup from the constructor belongs to the launch before, so a new one is needed
        // after the relaunch.
        _ = new activeCodeView();
        Host.Wait(1);
        Send("HTTP/1.1 500 Oops\r\n\r\n7");
        server.AwaitAnswer(Host);
        Assert.True(Play.Shows("服务器拒绝了请求（HTTP 500）。"));
    }

    [Fact]
    public void TheSpinnerGoesWithItsScreen()
    {
        // With no response the request stays open, so only the removal of the popup can take the
        // spinner away.
        Send(response: null);
        Assert.True(LoopbackServer.SpinnerShows);
        popup.Destroy();
        Host.Step();
        Assert.False(LoopbackServer.SpinnerShows);
    }

    [Fact]
    public void AnEmptyCodeAndAMissingServerAreExplained()
    {
        // No server is attached in this test. The empty code is reported first, and the missing
        // server only once there is something to send.
        Host.Press(Key.Enter);
        Assert.True(Play.Shows("Please enter a valid code!"));
        Host.Type("code");
        Host.Press(Key.Enter);
        Assert.True(Play.Shows("No gift-code server"));
    }

    /// <summary>
    /// Spaces alone count as no code.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("   ")]
    public void RedeemWithoutACodeAnswersWhereTheAnswerHidesNeitherFieldNorButtonUntilItFades(string typed)
    {
        Host.Type(typed);
        Host.Tap("btnOk");
        Label answer = Assert.Single(Scenes.FindAll<Label>(), label => label.Object.Name == "toastText");
        Assert.Equal("Please enter a valid code!", answer.Text);
        // Measured once, as field and button stay where they are, while the toast is measured anew
        // in every frame.
        Rect[] inUse = [popup.mInput.Object.Bounds, Play.TappableButtons().Single(button => button.Object.Name == "btnOk").Object.Bounds];
        for (float shown = 0; shown < ReadingTime; shown += Host.FrameTime)
        {
            Assert.DoesNotContain(inUse, part => part.Overlaps(answer.Object.Bounds));
            Host.Step();
        }
        Rect screen = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        // Still fully opaque at the end of the reading time, so the loop did not pass merely
        // because the toast had begun to fade.
        Assert.Equal(1, answer.Alpha);
        // A rectangle equals its intersection with the screen only if it lies wholly inside it.
        Assert.Equal(answer.Object.Bounds, screen.Intersect(answer.Object.Bounds));
    }

    [Fact]
    public void FollowingPaysOnceAndOpensThePageEveryTime()
    {
        App.Attach(BuildSettings.Current with { CommunityPage = "https://example.org/vantorq" });
        Host.Tap("btn_FaceBookFollow");
        Host.Tap(Host.Await<ncpPanel>().m_panel);
        // The page opens a second time but the five medals do not come again, nor does the claim
        // after the relaunch add any.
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

/// <summary>A network layer that breaks in the ways that a real one is not supposed to.</summary>
sealed class BrokenHttp(string fault) : IHttp
{
    /// <summary>
    /// The first case throws out of the call itself, before there is a task to await. The second
    /// returns a task that is already cancelled although the caller cancelled nothing. Anything
    /// else returns a task that fails later on another thread.
    /// </summary>
    public Task<HttpAnswer> Get(string address, CancellationToken abandoned) => fault switch
    {
        "throws at once" => throw new InvalidOperationException("broken"),
        "cancelled" => Task.FromCanceled<HttpAnswer>(new CancellationToken(canceled: true)),
        _ => Task.Run(Fail),
    };

    /// <summary>
    /// Shares the faults of Get, so uploads and downloads break in the same ways.
    /// </summary>
    public Task<HttpAnswer> Post(string address, FormFile? file, CancellationToken abandoned) => Get(address, abandoned);

    static HttpAnswer Fail() => throw new NotSupportedException("broken");
}
