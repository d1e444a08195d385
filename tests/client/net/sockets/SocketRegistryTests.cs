/*
 * Covers the component's side of sockets: registering and removing callbacks, calls made in the
 * wrong state, and what callbacks may do while reports are being handed out. A socket gets its id
 * on creation, and its own callbacks run before the component's events for the same report. After
 * its end is reported the id is no longer known. One test drives all this from Lua, the others
 * from C#, with the fixture's recording callbacks registered first.
 */
namespace Vurn.Client.Tests;

public sealed class SocketRegistryTests : SocketFixture
{
    [Fact]
    public void A_script_talks_to_a_server_and_hears_its_own_callbacks_before_the_events()
    {
        Start();
        Client.Run(LuaChecks.Script);
        // The doubled dollar sign keeps Lua's braces literal and fills in only the port. Each kind
        // of callback is added and removed again, so "removed" must not turn up in the notes, and
        // the unknown id 99 is turned away with false. The payload "\0\255" is neither plain text
        // nor valid UTF-8, so it must pass as raw bytes.
        Client.Run($$"""
            heard = {}
            local net = Vurn.GameEntry.GetComponent("NetComponent")
            local function note(...) table.insert(heard, table.concat({ ... }, " ")) end
            local function removed() note("removed") end

            local socket = net:CreateTcpSocket()
            for _, kind in ipairs { "Open", "Close", "Error", "Receive" } do
                expect(true)(net["AddSocket" .. kind .. "Event"](net, socket, removed))
                expect(true)(net["RemoveSocket" .. kind .. "Event"](net, socket, removed))
                expect(false)(net["AddSocket" .. kind .. "Event"](net, 99, removed))
            end
            net:AddSocketOpenEvent(socket, function(id) net:SocketSend(id, "\0\255") note("open", id) end)
            net:AddSocketReceiveEvent(socket, function(id, messages) kept = messages note("got", #messages) end)
            net:AddSocketCloseEvent(socket, function(id, code, text) note("close", code, text) end)
            net.SocketStateOpen:Add(function(sender, args) note("Open", args.SocketID, tostring(sender == net)) end)
            net.SocketReceveMessages:Add(function(_, args) note("Got", #args.Messages[1]) net:SocketClose(args.SocketID) end)
            net.SocketStateClose:Add(function(_, args)
                note("Close", args.SocketID, args.ErrorMessage)
                expect(Vurn.CustomSocketCloseErrorCode.UnknowError)(args.ErrorCode)
            end)
            net:SocketConnect(socket, "127.0.0.1", {{Port}})
            """);
        var peer = Accept();
        Client.StepUntil(() => Raised.Count == 1);
        // 4 is the head of two bytes plus the payload of two, then comes the payload's length,
        // then the bytes 0 and 255 untouched.
        Assert.Equal([0, 4, 0, 2, 0, 255], Read(peer, 6));
        peer.Send(Frame([255, 0, 1]));
        // The three are open, message and close; the script itself closes the socket from its
        // message event.
        Client.StepUntil(() => Raised.Count == 3);

        // Lower-case notes come from the socket's callbacks, capitalised ones from the events.
        // "got 1" counts messages, while "Got 3" counts the bytes of the first. The kept message
        // is read only now, so it must outlive its callback.
        Client.Run("""
            expect("open 1", "Open 1 true", "got 1", "Got 3")(table.unpack(heard, 1, 4))
            expect("close 4 Client Socket Close!", "Close 1 Client Socket Close!")(table.unpack(heard, 5))
            expect("\255\0\1")(kept[1])
            """);
        AssertEnded(peer);
        Assert.Empty(Client.Errors);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        Start();
        int unused = Create();
        // Before connecting, sending and closing are each logged with the state, while destroying
        // succeeds silently and makes id 1 unknown. The next four calls therefore each log a
        // missing socket.
        Net.SocketSend(unused, [1]);
        Net.SocketClose(unused);
        Net.SocketDestroy(unused);
        Net.SocketConnect(unused, "127.0.0.1", Port);
        Net.SocketSend(unused, [1]);
        Net.SocketClose(unused);
        // This is the second destroy of the same id; unlike the first, it is logged.
        Net.SocketDestroy(unused);
        var (id, peer) = Open();
        // The second connect is refused with a log entry, and initialising the component again
        // logs nothing. The message that still arrives on socket 2 shows that neither disturbed
        // the connection.
        Net.SocketConnect(id, "127.0.0.1", Port);
        Net.InitComponent();
        peer.Send(Frames("a"));
        Client.StepUntil(() => Heard.Count > 0);

        Assert.Equal(["2 got a"], Heard);
        Assert.Equal(
            [
                "Send Client Socket Data Failed: Socket State is Not Connected, Socket State: Closed",
                "Close Client Socket Failed: Socket State is Not Connected, Socket State: Closed",
                "Socket Connect Error: Has No SocketProxy 1!",
                "Socket Send Message Failed: Has No SocketProxy 1!",
                "Close Socket Failed: Has No SocketProxy 1!",
                "Destroy Socket Failed: Has No SocketProxy 1!",
                "Socket Connect Error: Scoket is Already Connected!",
            ],
            Client.Messages.Select(message => message.Split("[VurnPub] ")[^1]));
    }

    [Fact]
    public void A_callback_that_throws_hinders_neither_the_others_nor_the_removal()
    {
        Start();
        int id = Create();
        Net.AddSocketOpenEvent(id, _ => throw new InvalidOperationException("thrown"));
        Net.AddSocketReceiveEvent(id, (_, _) => throw new InvalidOperationException("thrown"));
        Net.AddSocketCloseEvent(id, (_, _, _) => throw new InvalidOperationException("thrown"));
        // Added after the throwing callback, so "later" is heard only if the remaining callbacks
        // still run.
        Net.AddSocketCloseEvent(id, (_, _, _) => Heard.Add("later"));
        Net.SocketStateClose += (_, _) => throw new InvalidOperationException("thrown");
        var peer = Connect(id);
        Client.StepUntil(() => Heard.Count == 1);
        peer.Send(Frames("a"));
        peer.Close();
        StepToEnd(4);

        Assert.Equal(["1 open", "1 got a", $"1 close {Closed}"], Raised);
        Assert.Equal([.. Raised, "later"], Heard);
        // One error for each thrower: the open, receive and close callbacks and the close event.
        Assert.Equal(4, Client.Errors.Count(error => error.EndsWith("thrown")));
        // False means that the id is gone, so the socket was removed although both its close
        // callback and the close event threw.
        Assert.False(Net.RemoveSocketOpenEvent(id, null));
    }

    [Fact]
    public void A_receive_callback_may_lower_the_limit_below_its_batch()
    {
        Start();
        var (id, peer) = Open();
        Net.SetSocketPacketPerFrame(3);
        // The limit drops to 1 while the batch of three is being handed over. That batch stays
        // whole, and "d" and "e" then take a frame each.
        Net.AddSocketReceiveEvent(id, (_, _) => Net.SetSocketPacketPerFrame(1));
        peer.Send(Frames("a", "b", "c", "d", "e"));
        peer.Close();
        // All five messages must be waiting before the next frame, or the first batch could be
        // smaller than three.
        WaitForThreads(0);
        StepToEnd(4);

        Assert.Equal(["1 got a,b,c", "1 got d", "1 got e", $"1 close {Closed}"], Heard);
        Assert.Empty(Client.Errors);
    }

    [Fact]
    public void Destroying_the_next_socket_from_a_callback_skips_no_other()
    {
        Start();
        int[] ids = [Create(), Create(), Create()];
        // All three sockets have an error waiting for the same frame. The first one's callback
        // removes the second, which then reports nothing, and the third must still get its turn in
        // that single frame.
        Net.AddSocketErrorEvent(ids[0], (_, _, _) => Net.SocketDestroy(ids[1]));
        foreach (int id in ids)
            Net.SocketConnect(id, "", 1);
        Client.Step();

        Assert.Equal(["1 error 2", "3 error 2"], Heard);
    }
}
