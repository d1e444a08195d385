/*
 * Pins down how a client socket's life ends: refused, reset, closed by either side, destroyed from
 * a callback, or cut off because the game quits. A typical test starts the client, opens a
 * loopback connection through the fixture, ends it, then runs frames until the reports are in.
 * Socket threads work in the background while reports are handed over only in frames, so waiting
 * for the thread count without stepping fixes what the next frame will find. Reports are compared
 * as text from two records, Heard for the socket's own callbacks and Raised for the component's
 * events.
 */
using System.Net;
using System.Net.Sockets;

namespace Vurn.Client.Tests;

public sealed class SocketEndTests : SocketFixture
{
    /// <summary>
    /// One to three bytes is the range the client accepts; SocketFrameTests shows other values
    /// falling back to two.
    /// </summary>
    public static TheoryData<int> HeadSizes => [1, 2, 3];

    [Theory]
    [MemberData(nameof(HeadSizes))]
    public void A_refusal_is_reported_once_by_its_portable_number(int headSize)
    {
        // Bound but not listening, so that nobody else can take the port.
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from LocalEndPoint below.
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Start(headSize);
        Net.SocketConnect(Create(), "127.0.0.1", (ushort)((IPEndPoint)deaf.LocalEndPoint!).Port);
        StepToEnd();

        // 10061 is the SocketError value for a refused connection. The fixture counts threads
        // through /proc, so these tests run on Linux, where the system's own number differs.
        AssertReported("1 error 10061");
    }

    [Theory]
    [InlineData(null, 80, 2, "Address is Invalid!")]
    [InlineData("", 80, 2, "Address is Invalid!")]
    [InlineData("127.0.0.1", 0, 3, "Port 0 is Not Between 1~65535!")]
    public void A_bad_address_is_reported_on_the_next_frame(string? address, ushort port, int code, string reason)
    {
        // The records leave out the text of an error, so the event's message is caught separately.
        // Heard must still be empty after the connect call, which shows that the report waits for
        // the next frame even though the arguments are already known to be bad.
        Start();
        string? message = null;
        Net.SocketStateError += (_, args) => message = args.ErrorMessage;
        Net.SocketConnect(Create(), address, port);
        Assert.Empty(Heard);
        Client.Step();

        AssertReported($"1 error {code}");
        Assert.Equal($"Client Socket Error: Client Socket Connect Error: {reason}", message);
    }

    [Theory]
    [MemberData(nameof(HeadSizes))]
    public void A_reset_in_the_middle_of_a_frame_is_one_error(int headSize)
    {
        Start(headSize);
        var (_, peer) = Open();
        // Five bytes hold the complete head at each size but only part of the ten letters: four of
        // them with a head of one byte, two with a head of three.
        peer.Send(Frames("unfinished")[..5]);
        Reset(peer);
        StepToEnd();

        AssertReported("1 error 10054");
    }

    [Theory]
    [MemberData(nameof(HeadSizes))]
    public void A_close_while_connecting_never_reports_an_open(int headSize)
    {
        Start(headSize);
        int id = Create();
        // The close is asked for before a frame has run, so the open is never reported. The
        // connect still reaches the server, which accepts it and then reads an orderly end.
        Net.SocketConnect(id, "localhost", Port);
        Net.SocketClose(id);
        var peer = Accept();
        StepToEnd();

        AssertReported($"1 close {Closed}");
        AssertEnded(peer);
    }

    [Fact]
    public void A_connection_that_opens_and_ends_between_two_frames_reports_only_its_end()
    {
        Start();
        var peer = Connect(Create());
        // Two threads mean that the connection is up, although no frame has told the script so.
        // Once they are gone, the open, the message and the end all lie behind one frame, and only
        // the end is reported.
        WaitForThreads(2);
        peer.Send(Frames("unheard"));
        peer.Close();
        WaitForThreads(0);
        StepToEnd();

        AssertReported($"1 close {Closed}");
    }

    [Fact]
    public void Both_sides_closing_at_once_amid_sends_gives_one_report_each()
    {
        const int Connections = 100;
        Start();
        for (int i = 1; i <= Connections; i++)
        {
            var (id, peer) = Open();
            // The peer closes between the two sends, so the second may or may not meet a broken
            // connection. The test therefore leaves open whether the end is a close or an error,
            // and checks only that each id has one.
            Net.SocketSend(id, new byte[100]);
            peer.Close();
            Net.SocketSend(id, new byte[100]);
            Net.SocketClose(id);
        }

        StepToEnd(Connections);
        // Ids count up from 1, and each report starts with its id. Sorting is needed because the
        // connections may end in any order, while a missing or doubled report would still break
        // the range.
        Assert.Equal(Enumerable.Range(1, Connections), Heard.Select(report => int.Parse(report.Split(' ')[0])).Order());
        Assert.Equal(Heard, Raised);
    }

    /// <summary>
    /// With a limit of 50, the 120 messages come as 50, 50 and 20, and the end takes a fourth
    /// frame. With 40 they divide evenly, and no empty batch comes before the end.
    /// </summary>
    [Theory]
    [InlineData(50, false, "1 got 50", "1 got 50", "1 got 20", $"1 close {Closed}")]
    [InlineData(40, false, "1 got 40", "1 got 40", "1 got 40", $"1 close {Closed}")]
    [InlineData(int.MaxValue, true, "1 got 120", "1 error 10054")]
    public void The_last_messages_come_before_the_end_a_batch_a_frame(int limit, bool isReset, params string[] expected)
    {
        Start();
        var (_, peer) = Open();
        Net.SetSocketPacketPerFrame(limit);
        peer.Send(Frames([.. Enumerable.Repeat("m", 120)]));
        if (isReset)
            Reset(peer);
        else
            peer.Close();
        // With the threads gone, the messages and the end are all waiting, so the batches depend
        // on the limit alone and not on arrival times.
        WaitForThreads(0);

        for (int frame = 1; frame <= expected.Length; frame++)
        {
            Client.Step();
            // Each frame must add exactly one report to those before it.
            Assert.Equal(expected[..frame], Heard);
        }

        Client.Step(5);
        AssertReported(expected);
    }

    [Fact]
    public void A_send_that_fails_does_not_overtake_the_last_messages()
    {
        Start(headSize: 3);
        var (id, peer) = Open();

        // More than the buffers hold, so that the send thread is in the middle of a write when the reset comes.
        byte[] payload = new byte[60_000];
        // That is 30 MB, of which the peer reads a single byte. Getting that byte proves that
        // writing has begun before the reset.
        for (int i = 0; i < 500; i++)
            Net.SocketSend(id, payload);
        Read(peer, 1);
        peer.Send(Frames("kicked"));
        Reset(peer);
        StepToEnd(2);

        // Only the order matters here: the message first, then one report of the end, whose kind
        // is left open.
        Assert.Equal(2, Heard.Count);
        Assert.Equal("1 got kicked", Heard[0]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void With_no_allowance_nothing_is_handed_over_but_the_end_still_comes(int limit)
    {
        // The limit holds back messages only: Open still gets its report with an allowance of zero
        // or less.
        Start();
        Net.SetSocketPacketPerFrame(limit);
        var (_, peer) = Open();
        peer.Send(Frames("a", "b"));
        peer.Close();
        StepToEnd();

        AssertReported($"1 close {Closed}");
    }

    [Fact]
    public void A_script_that_closes_gives_up_the_messages_that_are_left()
    {
        Start();
        var (id, peer) = Open();
        Net.SetSocketPacketPerFrame(1);
        // The recording callback from Create was added first, so "a" is on record before this one
        // closes the socket. With one message a frame, "b" and "c" are still waiting then, and
        // they are dropped.
        Net.AddSocketReceiveEvent(id, (_, _) => Net.SocketClose(id));
        peer.Send(Frames("a", "b", "c"));
        peer.Close();
        WaitForThreads(0);
        StepToEnd(2);

        AssertReported("1 got a", $"1 close {Closed}");
    }

    [Theory]
    [MemberData(nameof(HeadSizes))]
    public void A_socket_may_be_destroyed_from_each_of_its_callbacks_and_no_event_follows(int headSize)
    {
        // The counts given to StepToEnd are running totals, since Heard is not cleared between the
        // four sockets. Destroying from the open or receive callback brings a close with code 0
        // and no text, whereas destroying from the close or error callback brings no second end.
        // "later 4" shows that the remaining close callbacks still run. Raised stays empty because
        // the component's event is withheld once the socket is destroyed.
        Start(headSize);
        int opening = Create();
        Net.AddSocketOpenEvent(opening, Net.SocketDestroy);
        var first = Connect(opening);
        StepToEnd(2);
        AssertEnded(first);

        var (receiving, second) = Open();
        Net.AddSocketReceiveEvent(receiving, (id, _) => Net.SocketDestroy(id));
        second.Send(Frames("a"));
        StepToEnd(4);
        AssertEnded(second);

        var (closing, third) = Open();
        Net.AddSocketCloseEvent(closing, (id, _, _) => Net.SocketDestroy(id));
        Net.AddSocketCloseEvent(closing, (_, code, _) => Heard.Add($"later {code}"));
        third.Close();
        StepToEnd(6);

        var (failing, fourth) = Open();
        Net.AddSocketErrorEvent(failing, (id, _, _) => Net.SocketDestroy(id));
        Reset(fourth);
        StepToEnd(7);

        Assert.Equal(["1 open", "1 close 0", "2 got a", "2 close 0", $"3 close {Closed}", "later 4", "4 error 10054"], Heard);
        Assert.Empty(Raised);
        Assert.DoesNotContain(Client.Errors, error => error.Contains("NullReference"));
    }

    [Theory]
    [MemberData(nameof(HeadSizes))]
    public void Quitting_sends_what_is_queued_and_ends_the_connection_quietly(int headSize)
    {
        Start(headSize);
        var (id, peer) = Open();
        WaitForThreads(2);
        Net.SocketSend(id, "bye"u8.ToArray());
        Client.Game.Dispose();

        // The client puts two bytes of length before each frame it sends; they are cut off here
        // because Frames does not build them.
        Assert.Equal(Frames("bye"), Read(peer, 2 + headSize + 3)[2..]);
        // Receive gives 0 only for an orderly end; a reset would throw.
        AssertEnded(peer);
        WaitForThreads(0);
        Assert.Empty(Heard);
        Assert.Empty(Client.Warnings.Concat(Client.Errors));
    }

    [Fact]
    public void Quitting_frees_threads_that_are_stuck_connecting_or_writing()
    {
        Start();
        var (id, _) = Open();
        byte[] payload = new byte[60_000];
        for (int i = 0; i < 500; i++)
            Net.SocketSend(id, payload);

        // Nobody accepts, so all but the first few of these get no answer.
        Listener.Server.Listen(1);
        for (int i = 0; i < 5; i++)
            Net.SocketConnect(Create(), "127.0.0.1", Port);
        // The open socket has id 1, so this is 6, the last of the five. Quitting thus also has to
        // deal with a socket destroyed during its connect.
        Net.SocketDestroy(id + 5);
        // Two threads belong to the open socket, so at least five more must be at work for the
        // others before the game quits.
        Client.StepUntil(() => SocketThreads >= 7);

        Client.Game.Dispose();
        WaitForThreads(0);
    }

    /// <summary>
    /// Fits only tests whose single socket has id 1. Adding a callback returns false for an unknown
    /// id, which serves here as proof that the socket was removed after its end.
    /// </summary>
    private void AssertReported(params string[] reports)
    {
        Assert.Equal(reports, Heard);
        Assert.Equal(reports, Raised);
        Assert.False(Net.AddSocketOpenEvent(1, _ => { }), "The id is still registered.");
    }
}
