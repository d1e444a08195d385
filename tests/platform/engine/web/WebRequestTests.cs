/*
 * Runs WebRequest against a local server, over HTTP and with file URLs. A request finishes only
 * while the game steps, so the tests go through Finish, which sends it and steps until it is done,
 * or step the game themselves. The server records the requests it received, which shows what was
 * really sent and that nothing was sent twice. Failures are expected in the Error text, not as
 * exceptions.
 */
using System.Text;

namespace Vurn.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly LoopbackServer m_Server;

    /// <summary>
    /// The server gets the game's folder as its root, so whatever a test writes there can be
    /// fetched by its path.
    /// </summary>
    public WebRequestTests() => m_Server = new LoopbackServer(m_Game.Files.Root);

    public void Dispose()
    {
        m_Server.Dispose();
        m_Game.Dispose();
    }

    [Fact]
    public void AGetFollowsRedirectsAndCarriesAnyHeader()
    {
        // Random bytes, so a lost, repeated or misplaced piece of the download shows up in the
        // comparison.
        byte[] content = new byte[300_000];
        new Random(1).NextBytes(content);
        m_Game.Files.Write("maps/森 林.bytes", content);
        // The target is relative and escaped: it stands for "maps/森 林.bytes" written above, with a
        // query that must reach the server.
        m_Server.Serve("/old", HttpReply.Redirect("/maps/%E6%A3%AE%20%E6%9E%97.bytes?v=2"));
        // Values that a strict client would refuse or replace: a Host other than the server's, a
        // malformed Content-Type on a request without a body, and text outside ASCII.
        Dictionary<string, string> headers = new()
        {
            ["Host"] = "game.example",
            ["Content-Type"] = "not a type",
            ["Cookie"] = "a=1",
            ["X-Player"] = "玩家",
        };
        var request = WebRequest.Get(m_Server.Url + "/old");
        foreach (var (name, value) in headers)
            request.SetHeader(name, value);

        Finish(request);

        Assert.Equal((true, 200, null), (request.IsSuccess, request.StatusCode, request.Error));
        Assert.Equal(content, request.Data);
        Assert.All(headers, header => Assert.Equal(header.Value, m_Server.Requests[0].Headers[header.Key]));
        Assert.Equal("v=2", m_Server.Requests[1].Query);
    }

    /// <summary>
    /// The form text is escaped as a whole, separators included: "=" becomes %3D, "&amp;" %26, "+"
    /// %2B and a blank %20. An empty form carries no content type, and a raw body goes out
    /// unchanged with a type only if one was set.
    /// </summary>
    [Theory]
    [InlineData("a=1&b=是 +", false, null, "a%3D1%26b%3D%E6%98%AF%20%2B", "application/x-www-form-urlencoded")]
    [InlineData("", false, null, "", null)]
    [InlineData("a=1&b=是", true, null, "a=1&b=是", null)]
    [InlineData("{}", true, "application/json", "{}", "application/json")]
    public void APostIsEscapedUnlessItIsRaw(string text, bool isRaw, string? setType, string sentBody, string? sentType)
    {
        m_Server.Serve("/echo", call => HttpReply.Ok(call.Body));
        var request = WebRequest.PostForm(m_Server.Url + "/echo", text);
        // Set in small letters but looked up as "Content-Type" below, since header names ignore
        // case.
        if (setType is not null)
            request.SetHeader("content-type", setType);
        // Replaces the form body that PostForm had prepared.
        if (isRaw)
            request.SetRawBody(Encoding.UTF8.GetBytes(text));

        // The server sends the body back, so the downloaded data is what arrived there.
        Assert.Equal(sentBody, Encoding.UTF8.GetString(Finish(request).Data!));
        var received = Assert.Single(m_Server.Requests);
        Assert.Equal(("POST", sentType), (received.Method, received.Headers.GetValueOrDefault("Content-Type")));
    }

    [Fact]
    public void AMisbehavingServerFailsTheRequestWhichIsNotRepeated()
    {
        var good = HttpReply.Ok("0123456789");
        // The good reply stands behind each faulty one, which ServeNext gives only once. A client
        // that quietly tried again would therefore succeed and fail the test.
        m_Server.Serve("/pay", good);
        (HttpReply Reply, string Error)[] cases =
        [
            (good with { Status = 503 }, "HTTP 503"),
            (good.CutShort(4), "ended prematurely"),
            (good with { AnnouncedLength = 1L << 50 }, "ended prematurely"),
            (HttpReply.Dropped, "reset"),
        ];

        // Covers an error status, a body that stops after 4 of 10 bytes, an announced length of
        // 2^50 bytes, for which no buffer may be reserved in advance, and a dropped connection.
        foreach (var (reply, error) in cases)
        {
            m_Server.ServeNext("/pay", reply);
            AssertFails(WebRequest.PostForm(m_Server.Url + "/pay", ""), error);
        }

        // One request per case shows that no post was repeated, which could mean paying twice.
        Assert.Equal(cases.Length, m_Server.Requests.Length);
        Assert.True(Finish(WebRequest.PostForm(m_Server.Url + "/pay", "")).IsSuccess);
    }

    [Fact]
    public void ProgressFollowsTheBytesAndNoTimeOutMeansWaiting()
    {
        var release = new TaskCompletionSource();
        // Sends 250 of 1000 bytes and holds back the rest until the task completes, so progress
        // stands at 0.25 meanwhile.
        m_Server.Serve("/slow", HttpReply.Ok(new byte[1000]).Stalled(release.Task, afterBytes: 250));
        var request = WebRequest.Get(m_Server.Url + "/slow");
        request.Send();

        m_Game.StepUntil(() => request.DownloadedBytes == 250);
        // No Timeout was set, so even an hour of game time must not end the request.
        m_Game.Step(seconds: 3600);
        Assert.Equal((false, 0.25f), (request.IsDone, request.Progress));

        release.SetResult();
        m_Game.StepUntil(() => request.IsDone);
        Assert.Equal((1000, 1f), (request.Data?.Length, request.Progress));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void AStallEndsWithTheTimeOutOrTheDisposal(int? afterBytes)
    {
        m_Server.Serve("/stall", HttpReply.Ok("body").Stalled(afterBytes: afterBytes));
        var patient = WebRequest.Get(m_Server.Url + "/stall");
        // In milliseconds this is far more than an int holds, so it must not overflow into a short
        // or invalid time.
        patient.Timeout = TimeSpan.FromSeconds(int.MaxValue);
        patient.Send();
        var hasty = WebRequest.Get(m_Server.Url + "/stall");
        hasty.Timeout = TimeSpan.FromMilliseconds(100);

        // Both requests meet the same stall; only the one with the short time-out may end.
        AssertFails(hasty, "timed out");
        Assert.False(patient.IsDone);

        // Disposal ends the request too, but it is reported in a later step, and Error can still
        // be read then.
        patient.Dispose();
        m_Game.StepUntil(() => patient.IsDone);
        Assert.Contains("cancelled", patient.Error);
    }

    /// <summary>
    /// .NET on Unix takes a plain path such as "/etc/hostname" for an absolute file URI, so being
    /// parsed is not enough to make a URL valid.
    /// </summary>
    [Theory]
    [InlineData("", "not a valid")]
    [InlineData("/etc/hostname", "not a valid")]
    [InlineData("ftp://127.0.0.1/a", "not a valid")]
    [InlineData("http://", "not a valid")]
    [InlineData("http://127.0.0.1:1/", "refused")]
    [InlineData("file://elsewhere/a", "no file on this machine")]
    [InlineData("file:///no/such/file", "/no/such/file")]
    public void ABadUrlFailsOnALaterFrame(string url, string error)
    {
        var request = WebRequest.Get(url);
        request.Send();
        // Waits 20 ms of real time without stepping the game: even a URL that is wrong at first
        // sight must not finish the request before a later frame.
        Assert.False(SpinWait.SpinUntil(() => request.IsDone, millisecondsTimeout: 20));

        m_Game.StepUntil(() => request.IsDone);
        Assert.Contains(error, request.Error);
    }

    /// <summary>
    /// A line break in a name or value would end the header early and let the rest pass as a header
    /// of its own, here X-Admin.
    /// </summary>
    [Theory]
    [InlineData("X-Token", "secret\r\nX-Admin: 1", "line break")]
    [InlineData("X-Token", "secret\n", "line break")]
    [InlineData("X-Admin: 1\rX-Token", "secret", "line break")]
    [InlineData("X Token", "secret", "not a valid header name")]
    public void ABadHeaderIsNeverSent(string name, string value, string error)
    {
        var request = WebRequest.Get(m_Server.Url);
        request.SetHeader(name, value);

        AssertFails(request, error);
        // The message may say what is wrong but must not repeat the value, as it could end up in a
        // log.
        Assert.DoesNotContain("secret", request.Error);
        Assert.Empty(m_Server.Requests);
    }

    [Fact]
    public void AFileIsFoundByItsEscapedOrItsPlainPath()
    {
        // The names hold characters that mean something in a URL. The second contains a literal
        // "%20", which must not be turned into a blank.
        string path = m_Game.Files.Write("my game #2/地图+é.txt", "map");
        string odd = m_Game.Files.Write("what?/100%20.txt", "map");
        // The plain forms contain the "#" of the folder name unescaped, and one has a query and
        // fragment behind it, so the first "#" cannot simply be taken as the end of the path.
        string[] urls =
        [
            FileUrl.FromPath(path), FileUrl.FromPath(odd) + "?v=1", $"file://{path}?t=5#x", $"file://localhost{path}",
            new Uri(path).ToString(),
        ];

        Assert.All(urls, url => Assert.Equal("map"u8.ToArray(), Finish(WebRequest.Get(url)).Data));
        AssertFails(WebRequest.PostForm(urls[0], "a"), "posted");
    }

    [Fact]
    public void ARedirectLeadsNeitherToAFileNorRoundForEver()
    {
        string path = m_Game.Files.Write("save.txt", "secret");
        // The two replies are used up in order by the two requests to /file below.
        m_Server.ServeNext("/file", HttpReply.Redirect($"file://{path}"), HttpReply.Redirect($"file://localhost{path}"));
        m_Server.Serve("/ring", HttpReply.Redirect("/ring"));

        AssertFails(WebRequest.Get(m_Server.Url + "/file"), "redirected");
        AssertFails(WebRequest.Get(m_Server.Url + "/file"), "redirected");
        // The ring never ends, so the client has to give up following and report the last status
        // it got.
        AssertFails(WebRequest.Get(m_Server.Url + "/ring"), "HTTP 302");
    }

    [Fact]
    public void AnUntrustedCertificateIsRefusedBeforeAnythingIsSent()
    {
        using var impostor = new LoopbackServer(isSecure: true);

        // The failure comes from checking the certificate, before the request is written, so the
        // server must not have seen the form.
        AssertFails(WebRequest.PostForm(impostor.Url, "password"), "UntrustedRoot");
        Assert.Empty(impostor.Requests);
    }

    /// <summary>
    /// Sends the request and steps the game until it is done, whether it succeeded or failed; the
    /// caller looks at the result.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        m_Game.StepUntil(() => request.IsDone);
        return request;
    }

    private void AssertFails(WebRequest request, string error)
    {
        Finish(request);
        Assert.False(request.IsSuccess);
        Assert.Contains(error, request.Error);
    }
}
