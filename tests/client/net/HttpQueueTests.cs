/*
 * Checks how the net component queues web requests, limits how many run at once, and reports their
 * ends, against a loopback server. Callbacks made in the constructor write "userData: text" to
 * m_Heard and the durations to m_Durations, so a test asks, steps frames with WaitFor and compares
 * the lists. Start is left to each test, because configuration has to be written before it. Hold
 * keeps a path unanswered, which lets a test look at the queue while transfers are under way.
 */
using System.Text;
using Vurn.Client.Net;

namespace Vurn.Client.Tests;

public sealed class HttpQueueTests : IDisposable
{
    private const string NoUrl = "Web Request Erorr: Url is null!";

    private readonly LoopbackServer m_Server = new();
    private readonly ClientGame m_Game = new();
    private readonly List<string> m_Heard = [];
    private readonly List<float> m_Durations = [];
    private readonly WebRequestCallbacks m_Callbacks;

    public HttpQueueTests()
    {
        m_Server.Serve("/page", HttpReply.Ok("hello"));
        m_Callbacks = new WebRequestCallbacks(
            (_, result, duration, userData) =>
            {
                m_Heard.Add($"{userData}: {Encoding.UTF8.GetString(result)}");
                m_Durations.Add(duration);
            },
            (_, errorMessage, userData) => m_Heard.Add($"{userData}: {errorMessage}"));
    }

    private string Page => $"{m_Server.Url}/page";

    public void Dispose()
    {
        m_Game.Dispose();
        m_Server.Dispose();
    }

    [Theory]
    [InlineData("Get", "/page", "Success", "hello")]
    [InlineData("Get", "/missing", "Failure", "HTTP 404 NotFound")]
    [InlineData("Post", "/page", "Success", "hello")]
    [InlineData("Post", "/missing", "Failure", "HTTP 404 NotFound")]
    public void A_script_hears_its_own_callback_and_then_the_event(string method, string path, string outcome, string text)
    {
        Start();
        // With one slot the requests end in the order in which they were asked. The first two have
        // callbacks and raise the event too, the next two raise the event alone, and the resource
        // fetch calls its callback alone: 2 + 2 + 1 + 1 + 1 = 7 entries. Comparing with the table
        // "mine" checks that user data comes back as the same object.
        m_Game.Run($$"""
            heard = {}
            local net, url, mine = Vurn.GameEntry.GetComponent("NetComponent"), "{{m_Server.Url}}{{path}}", {}
            for _, name in ipairs { "HttpGetSuccess", "HttpGetFailure", "HttpPostSuccess", "HttpPostFailure" } do
                net[name]:Add(function(sender, args)
                    assert(sender == net and args.Url == url)
                    table.insert(heard, ("%s %s %s"):format(name, args.Result or args.ErrorMessage, args.UserData == mine))
                end)
            end
            local callbacks = Vurn.WebRequestCallbacks(
                function(_, body, _, userData) table.insert(heard, ("Success %s %s"):format(body, userData == mine)) end,
                function(_, message, userData) table.insert(heard, ("Failure %s %s"):format(message, userData == mine)) end)
            local function ask(...) net:Http{{method}}(url, { Token = "t" }, {{(method == "Post" ? "'form'," : "")}} 0, ...) end
            net:SetMaxWebRequestCount(1)
            ask(callbacks, mine)
            ask(callbacks)
            ask(mine)
            net:Http{{method}}(url)
            net:RequestResource(url, callbacks, mine)
            """);
        // Lua integers arrive as long, hence 7L; an int pattern would not match.
        m_Game.StepUntil(() => m_Game.Run("return #heard")[0] is 7L);

        string own = $"{outcome} {text}";
        string raised = $"Http{method}{own}";
        Assert.Equal(
            [
                $"{own} true", $"{raised} true",
                $"{own} false", $"{raised} false",
                $"{raised} true",
                $"{raised} false",
                $"{own} true",
            ],
            m_Game.Run("return table.unpack(heard)"));
        // The first three requests go through "ask", which passes a header table; the last two
        // have none.
        Assert.Equal(["t", "t", "t", null, null], m_Server.Requests.Select(call => call.Headers.GetValueOrDefault("Token")));
        // The fifth request is the resource fetch, whose method does not follow the theory's.
        Assert.All(m_Server.Requests[..4], call => Assert.Equal(method.ToUpperInvariant(), call.Method));
        if (outcome == "Failure")
            Assert.EndsWith($"[VurnPub] Web Request {method} {m_Server.Url}{path} Error: {text}", m_Game.Errors[0]);
        else
            Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// Without a header table the whole form is escaped as one text, so "=" and "&amp;" turn into
    /// %3D and %26 as well. A header table, even an empty one, sends the form as it is and without
    /// a content type; a null form gives an empty body.
    /// </summary>
    [Theory]
    [InlineData(false, "a=1&b=城", "a%3D1%26b%3D%E5%9F%8E", "application/x-www-form-urlencoded")]
    [InlineData(false, null, "", null)]
    [InlineData(true, "a=1&b=城", "a=1&b=城", null)]
    [InlineData(true, null, "", null)]
    public void A_post_is_form_encoded_unless_it_has_a_header_table(bool hasHeader, string? form, string body, string? type)
    {
        Start().HttpPost(Page, hasHeader ? [] : null, form, 0, m_Callbacks);
        WaitFor(1);

        var call = Assert.Single(m_Server.Requests);
        Assert.Equal((body, type), (call.Text, call.Headers.GetValueOrDefault("Content-Type")));
    }

    [Fact]
    public void Requests_wait_their_turn_and_read_their_headers_only_then()
    {
        var net = Start();
        Dictionary<string, string> header = new() { ["Token"] = "stale" };
        // A limit of 0 parks the request. Neither raising the limit nor stepping frames sends it:
        // the header changed afterwards still reaches the server, so it is the next request that
        // sets the queue going.
        net.SetMaxWebRequestCount(0);
        net.HttpGet(Page, header, 0, m_Callbacks, "A");
        net.SetMaxWebRequestCount(1);
        Time.TimeScale = 0;
        m_Game.Step(64);
        header["Token"] = "fresh";

        net.RequestResource(Page, m_Callbacks, "B");
        net.HttpPost(Page, null, null, 0, m_Callbacks, "C");
        WaitFor(3, seconds: 0);

        Assert.Equal(["A: hello", "B: hello", "C: hello"], m_Heard);
        // A was asked 64 frames before the others, which makes 1 s, and waiting in the queue
        // counts. The time scale is 0, so durations run on unscaled time.
        Assert.Equal([1, 0, 0], m_Durations);
        Assert.Equal("fresh", m_Server.Requests[0].Headers["Token"]);
    }

    [Fact]
    public void Tasks_that_fail_to_start_free_their_slot_and_no_more()
    {
        const int Refused = 3000;
        var net = Start();
        var gate = Hold("/page");
        // The limit of 0 collects the refused requests, so that they all end once C sets the queue
        // going, ahead of A and B.
        net.SetMaxWebRequestCount(0);
        for (int i = 0; i < Refused; i++)
            net.HttpGet("");
        net.HttpGet(Page, null, 0, m_Callbacks, "A");
        net.HttpGet(Page, null, 0, m_Callbacks, "B");
        net.SetMaxWebRequestCount(2);

        // Having no URL, this one would end in the moment that it got a slot.
        net.HttpGet("", null, 0, m_Callbacks, "C");
        // A and B now hold both slots. If a refused request had freed more than its own, C would
        // have found one and already be heard.
        m_Game.StepUntil(() => m_Server.Requests.Length == 2);
        Assert.Equal(Refused, m_Game.Errors.Length);
        Assert.Empty(m_Heard);

        gate.SetResult();
        WaitFor(3);
        // The first transfer to end frees a slot, and C fails in it before the second transfer
        // reports.
        Assert.Equal($"C: {NoUrl}", m_Heard[1]);
    }

    [Fact]
    public void Overlapping_fetches_of_a_resource_share_a_transfer_that_ends_before_their_callbacks()
    {
        var net = Start();
        // The stalled reply keeps the first transfer open while the others join it.
        var gate = Hold("/page");
        net.HttpGetSuccess += (_, _) => m_Heard.Add("event");

        net.RequestResource(Page, m_Callbacks, "A");
        m_Game.Step(32);
        // Asks for the same URL from inside a callback. By then the shared transfer is over, so C
        // starts a second one, which is why the server sees two requests for five fetches.
        var askAgain = new WebRequestCallbacks((url, _, _, _) => net.RequestResource(url, m_Callbacks, "C"), null);
        net.RequestResource(Page, askAgain, null);
        net.RequestResource(Page, null, null);
        net.RequestResource(new Uri(Page), m_Callbacks, "B");
        m_Game.Step(16);
        gate.SetResult();
        WaitFor(3, seconds: 0);

        Assert.Equal(["A: hello", "B: hello", "C: hello"], m_Heard);
        // A waited 32 + 16 frames, which is 0.75 s, and B joined for the last 16, which is 0.25 s.
        // C is asked and answered in frames of no length.
        Assert.Equal([0.75f, 0.25f, 0], m_Durations);
        Assert.Equal(2, m_Server.Requests.Length);
    }

    [Fact]
    public void A_resource_may_be_a_file()
    {
        // Space, "#", "%20" and a character outside ASCII all mean something else in a URL unless
        // they are escaped, so the file is found only if path and URL convert both ways.
        string url = FileUrl.FromPath(m_Game.Files.Write("a #1 100%20 城.bytes", "packed"));
        var net = Start();

        net.RequestResource(url, m_Callbacks, "text");
        net.RequestResource(new Uri(url), m_Callbacks, "uri");
        WaitFor(2);

        // Sorted, because the order of the two is left open.
        Assert.Equal(["text: packed", "uri: packed"], m_Heard.Order());
    }

    [Fact]
    public void What_cannot_be_sent_fails_for_every_caller_and_gives_up_its_slot()
    {
        var net = Start();
        net.SetMaxWebRequestCount(1);
        net.HttpGetFailure += (_, args) => m_Heard.Add($"event {args.UserData}");

        net.RequestResource((string?)null, m_Callbacks, "A");
        net.HttpGet(null, null, 0, m_Callbacks, "B");
        // No frame was stepped, so a missing URL fails inside the call. The resource fetch raises
        // no event, while the get raises one after its callback.
        Assert.Equal([$"A: {NoUrl}", $"B: {NoUrl}", "event B"], m_Heard);
        Assert.All(m_Game.Errors, error => Assert.EndsWith($"[VurnPub] {NoUrl}", error));

        m_Heard.Clear();
        net.RequestResource("http://[", m_Callbacks, "C");
        net.RequestResource("http://[", m_Callbacks, "D");
        // A line break in a header value is refused before anything is sent. As a post, it does
        // not reach the handler for failed gets either.
        net.HttpPost(Page, new() { ["Token"] = "a\r\nb" }, null, 0, m_Callbacks, "E");
        // F can be sent through the single slot only if C, D and E have each given it up.
        net.HttpGet(Page, null, 0, m_Callbacks, "F");
        WaitFor(4);

        Assert.Collection(
            m_Heard,
            heard => Assert.StartsWith("C: The URL is not", heard),
            heard => Assert.StartsWith("D: The URL is not", heard),
            heard => Assert.StartsWith("E: The header", heard),
            heard => Assert.Equal("F: hello", heard));
    }

    [Fact]
    public void A_callback_that_throws_hinders_nobody_and_every_record_goes_back_to_the_pool()
    {
        var net = Start();
        // Throws from both the success and the failure callback. A shares the first fetch and has
        // to be heard all the same.
        var broken = new WebRequestCallbacks(
            (_, _, _, _) => throw new InvalidOperationException("broken"),
            (_, _, _) => throw new InvalidOperationException("broken"));
        net.SetMaxWebRequestCount(1);
        net.HttpGetFailure += (_, _) => throw new InvalidOperationException("broken");
        net.HttpGetFailure += (_, args) => m_Heard.Add($"{args.UserData}: event");

        net.RequestResource(Page, broken, null);
        net.RequestResource(Page, m_Callbacks, "A");
        net.HttpGet("", null, 0, broken, "B");
        // The query makes this a different URL, so C gets a transfer of its own after B has
        // failed.
        net.RequestResource($"{Page}?again", m_Callbacks, "C");
        WaitFor(3, seconds: 0);

        Assert.Equal(["A: hello", "B: event", "C: hello"], m_Heard);
        // One error each from the success callback, the failure callback and the first event
        // handler.
        Assert.Equal(3, m_Game.Errors.Count(error => error.EndsWith("broken")));
        var pools = ReferencePool.GetAllReferencePoolInfos().Where(pool => pool.Type.Name.StartsWith("WebRequest"));
        // Expects three pools with that name prefix, none with a record still in use.
        Assert.Equal([0, 0, 0], pools.Select(pool => pool.UsingReferenceCount));
    }

    [Fact]
    public void The_configured_time_out_ends_requests_that_name_none_but_no_resource_fetch()
    {
        // Written before Start, which is when the setting is read.
        m_Game.WithConfig("Game.txt", "[Http]\nTimeoutSec=1");
        var net = Start();
        var gate = Hold("/page");

        net.RequestResource(Page, m_Callbacks, "resource");
        net.HttpGet(Page, null, 600, m_Callbacks, "patient");
        net.HttpGet(Page, null, 0, m_Callbacks, "get");
        // Both 0 and -1 stand for the configured time-out, whereas the 600 above is taken as
        // given.
        net.HttpPost(Page, null, null, -1, m_Callbacks, "post");
        // The two time-outs come first. The gate opens after them, so the two remaining requests
        // show that they outlived the limit.
        WaitFor(2);
        gate.SetResult();
        WaitFor(4);

        const string TimedOut = "The request timed out after 1 s.";
        Assert.Equal([$"get: {TimedOut}", "patient: hello", $"post: {TimedOut}", "resource: hello"], m_Heard.Order());
    }

    [Fact]
    public void A_time_out_that_is_no_number_is_logged_and_the_default_kept()
    {
        m_Game.WithConfig("Game.txt", "[Http]\nTimeoutSec=soon").Start();

        Assert.Contains("TimeoutSec is not an integer: \"soon\"", Assert.Single(m_Game.Errors));
        Assert.Equal(30, new WebRequestManager(1).DefaultHttpRequestTimeoutSec);
    }

    [Fact]
    public void Initialisation_takes_the_limit_set_before_it_and_repeating_it_loses_no_request()
    {
        // Starts the client without the frames that initialise the component. The Step below
        // brings those, and the limit of 0 has to survive them.
        GameClient.Start();
        var net = GameEntry.Require<NetComponent>();
        net.HttpGet("", null, 0, m_Callbacks, "early");
        net.SetMaxWebRequestCount(0);
        m_Game.Step(2);

        net.HttpGet("", null, 0, m_Callbacks, "A");
        // A request without a URL would fail inside the call if it had a slot, so silence proves
        // the limit.
        Assert.Empty(m_Heard);

        // A is waiting while the component is initialised again; B then sets the queue going and A
        // is answered first.
        net.InitComponent();
        net.SetMaxWebRequestCount(1);
        net.HttpGet("", null, 0, m_Callbacks, "B");
        Assert.Equal([$"A: {NoUrl}", $"B: {NoUrl}"], m_Heard);
    }

    private NetComponent Start()
    {
        m_Game.Start();
        return GameEntry.Require<NetComponent>();
    }

    /// <summary>Keeps the server from answering a path until the result is set.</summary>
    private TaskCompletionSource Hold(string path)
    {
        // Continuations run asynchronously, so that SetResult does not run the server's reply on
        // the test's own thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Server.Serve(path, HttpReply.Ok("hello").Stalled(gate.Task));
        return gate;
    }

    /// <summary>
    /// Frames have their usual length unless told otherwise; pass 0 where durations are compared.
    /// </summary>
    private void WaitFor(int results, double seconds = TestGame.FrameSeconds) =>
        m_Game.StepUntil(() => m_Heard.Count >= results, seconds);
}
