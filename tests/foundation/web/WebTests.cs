/*
 * Sends real HTTP requests from the web helpers and the avatar lookup to LoopbackWeb, a local
 * server. It answers the paths a test has served, gives 404 for others such as /gone, and records
 * the requests it received. Results come through callbacks, so Answer starts a call and then lets
 * the host run until the reply is there. Where no callback is expected, a test waits for the log
 * line instead.
 */
using Orl.ResourceSystem;
using Orl.Steam;
using Orl.Utils;
using SkiaSharp;

namespace Orl.Tests;

public sealed class WebTests : IDisposable
{
    private const string SummariesPath = "/ISteamUser/GetPlayerSummaries/v0002/";

    /// <summary>
    /// The sides differ, so a picture that went through encoding can be recognised by its size and
    /// by its colour.
    /// </summary>
    private static readonly Sprite s_Red = Sprite.FromSvg(
        "Red", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4"><rect width="8" height="4" fill="red"/></svg>""");

    private readonly LoopbackWeb m_Web = new();
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose()
    {
        // The host goes first, so the server is still there for requests that are open while the
        // host shuts down.
        m_Host.Dispose();
        m_Web.Dispose();
    }

    [Fact]
    public void GetAlwaysCallsBackAndKeepsTheQueryOutOfTheLog()
    {
        Assert.Equal("ahoy", Answer<string>(reply => Web.Get(m_Web.Serve("/hello", "ahoy"), reply)));
        // A failure calls back with an empty text, for a 404 as well as for a scheme that isn't
        // HTTP, so a caller waiting for the reply isn't left hanging.
        Assert.Equal("", Answer<string>(reply => Web.Get($"{m_Web.Address}/gone?key=secret", reply)));
        Assert.Equal("", Answer<string>(reply => Web.Get("file:///hosts?key=secret", reply)));

        Assert.True(m_Host.Logged("/gone' returned error: 'HTTP 404", LogLevel.Warning));
        Assert.False(m_Host.Logged("secret"));
    }

    [Fact]
    public void ARequestThatIsNeverAnsweredRunsOutOfTimeOrCanBeCancelled()
    {
        // The handler answers nothing and ends when the client gives up, so the request can finish
        // only by its timeout or by cancellation. The first gives a result with an error, the
        // second a cancelled task.
        var url = m_Web.Serve("/slow", context => Task.Delay(Timeout.Infinite, context.RequestAborted));
        using var cancellation = new CancellationTokenSource();
        var limited = new WebRequest(HttpMethod.Get, url) { Timeout = TimeSpan.FromMilliseconds(50) }.Send();
        Task cancelled = WebRequest.Get(url).SendAsync(cancellation.Token);
        cancellation.Cancel();

        m_Host.Await(() => limited.IsDone && cancelled.IsCompleted);

        Assert.Equal((WebResult.ConnectionError, "Request timeout"), (limited.Result, limited.Error));
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void ARefusedUploadIsNotReportedAsComplete()
    {
        Answer<bool>(reply => Web.UploadTexture($"{m_Web.Address}/gone", s_Red, () => reply(true)));

        Assert.False(m_Host.Logged("Upload complete!"));
        Assert.True(m_Host.Logged("failed: HTTP 404"));
        // The picture was sent in full, 8 pixels wide, before the refusal came, and Single shows
        // that it wasn't sent twice.
        Assert.Equal(("PUT", 8), (m_Web.Requests.Single().Method, SKBitmap.DecodeBounds(m_Web.Requests.Single().Body).Width));
    }

    [Fact]
    public void TextIsNoTexture()
    {
        m_Host.AllowError("did not return a valid texture");
        Web.LoadTexture(m_Web.Serve("/text", "no picture"), _ => Assert.Fail("There is no picture to call back with."));

        // The callback must not run, so the log line is the sign that the answer has been dealt
        // with.
        m_Host.Await(() => m_Host.Logged("/text did not return a valid texture"));
    }

    [Fact]
    public void OnlyAnAnswerCountsAsAConnection()
    {
        Assert.True(Answer<bool>(reply => Web.CheckConnection(reply, m_Web.Address, 30)));
        Assert.False(Answer<bool>(reply => Web.CheckConnection(reply, "127.0.0.1:1", 30)));

        // Starts as null, because the callback has to run inside the call: there is no waiting
        // here, and a missing call would leave null, which Assert.False rejects.
        bool? atOnce = null;
        Reachability.Override = false;
        Web.CheckConnection(connected => atOnce = connected, m_Web.Address, 30);
        Assert.False(atOnce);
    }

    [Fact]
    public void AStoreAvatarIsFetchedThroughThePlayersSummary()
    {
        m_Host.Settings[SteamController.HostSetting] = m_Web.Address;
        // The inner Serve runs first and returns the address of the picture, which the outer one
        // puts into the summary. The lookup therefore takes two requests, summary and then
        // picture.
        m_Web.Serve(SummariesPath, $$$"""{"response":{"players":[{"avatarfull":"{{{m_Web.Serve("/face.png", s_Red.EncodePng())}}}"}]}}""");
        SteamController.Instance.Init("KEY");

        // This id would add a second key to the query. It must be dropped without a request, which
        // the exact list of two requests at the end confirms.
        SteamController.Instance.GetUserAvatarFromWeb("1&key=2", _ => Assert.Fail("The id is no number."));
        var avatar = Answer<Sprite?>(reply => SteamController.Instance.GetUserAvatarFromWeb("765", reply))!;

        using var drawn = SKBitmap.Decode(avatar.EncodePng());
        Assert.Equal((8, 4, SKColors.Red), (drawn.Width, drawn.Height, drawn.GetPixel(4, 2)));
        Assert.Equal([$"{SummariesPath}?key=KEY&steamids=765", "/face.png"], m_Web.Requests.Select(request => request.PathAndQuery));
    }

    [Fact]
    public void WithoutAKeyThereIsNoAvatar()
    {
        SteamController.Instance.Init("");

        // Without a key the callback still comes, with null.
        Assert.Null(Answer<Sprite?>(reply => SteamController.Instance.GetUserAvatarFromWeb("765", reply)));
    }

    /// <summary>
    /// Runs the host until the first answer arrives, then fails if there is more than one by that
    /// time. A callback made inside ask works too, as the condition then already holds.
    /// </summary>
    private T Answer<T>(Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        m_Host.Await(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
