/*
 * Measures the way of messages from a loopback server through the client's frames into a Lua
 * callback. Frames builds the byte stream beforehand, and Link holds both ends: a game whose
 * script subtracts the length of each message from the global Missing, and the server's socket.
 * Deliver sends a stream from another thread while the calling thread runs frames until Missing is
 * 0. Small messages are measured as a rate, large ones by whether the time for a byte grows with
 * the frame.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vurn.Client;
using Vurn.Client.Core;
using Vurn.Client.Net;
using Vurn.Engine;
using Vurn.Scripting;

namespace Vurn.Bench;

/// <summary>How fast messages get from a server on loopback into a Lua callback, through the real frame loop.</summary>
internal sealed class SocketBenchmark : Benchmark
{
    private const int Rounds = 11;
    private const int SmallMessages = 200_000;
    private const int Megabyte = 1 << 20;
    private const byte HeadSize = 3;
    /// <summary>
    /// The greatest length that three bytes can hold: 16,777,215, one byte short of 16 MB.
    /// </summary>
    private const int LargestPayload = (1 << (8 * HeadSize)) - 1;

    public override string Name => "sockets";

    public override IEnumerable<Figure> Run()
    {
        using var link = new Link();
        double seconds = MedianSeconds(link, (64, SmallMessages))[0];
        yield return Figure.AtLeast("messages of 64 bytes that reach Lua", SmallMessages / seconds, 200_000, "a second");

        // The same bytes in all, so that the times are equal if a frame's time is linear in its size.
        double[] times = MedianSeconds(link, (Megabyte, 16), (4 * Megabyte, 4), (LargestPayload, 1));
        // A round of this load delivers 16 frames, the next one 4 and the last a single frame,
        // hence the divisors.
        yield return new Figure("receiving a frame of 1 MB", times[0] / 16 * 1e3, "ms");
        yield return new Figure("receiving a frame of 4 MB", times[1] / 4 * 1e3, "ms");
        yield return new Figure("receiving a frame of 16 MB", times[2] * 1e3, "ms");
        // The loads carry the same payload but for one byte, so their totals can be compared
        // directly. A cost that grew with the square of the length would give about 16 instead of
        // 1.
        yield return Figure.AtMost("time for a byte, frame of 16 MB", times[2] / times[0], 2, "x frame of 1 MB");
        yield return Figure.AtMost("allocated by an idle frame with a connection", Measure.AllocatedBytes(link.Step), 0, "bytes");
    }

    /// <summary>The loads take turns, so that noise hits all alike.</summary>
    private static double[] MedianSeconds(Link link, params (int Length, int Count)[] loads)
    {
        byte[][] streams = [.. loads.Select(load => Frames(load.Length, load.Count))];
        // There is no separate warm-up. The median of 11 rounds keeps a few slow first ones out of
        // the result.
        double[][] rounds =
        [
            .. Enumerable.Range(0, Rounds).Select(_ =>
                loads.Select((load, i) => link.Deliver(streams[i], (long)load.Length * load.Count)).ToArray()),
        ];
        return [.. loads.Select((_, i) => Measure.Median(rounds.Select(round => round[i])))];
    }

    private static byte[] Frames(int length, int count)
    {
        byte[] stream = new byte[(HeadSize + length) * count];
        // Fills the heads with noise too, so it must come before the loop that writes the lengths
        // over them.
        new Random(length).NextBytes(stream);
        // Moves from head to head: with 64-byte messages the starts are 0, 67, 134, and each head
        // reads 00 00 40.
        for (int start = 0; start < stream.Length; start += HeadSize + length)
            SocketMessagePacker.SetBufferInt32(stream, start, length, HeadSize, isBigEndian: true);
        return stream;
    }

    /// <summary>A client whose script reads every message that it gets, and the server's end of its connection.</summary>
    private sealed class Link : IDisposable
    {
        private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vurn-bench-");
        private readonly HeadlessHost m_Host = new();
        private readonly Game m_Game;
        private readonly LuaEnv m_Lua;
        private readonly Socket m_Peer;

        public Link()
        {
            var assets = m_Folder.CreateSubdirectory("Assets");
            string config = Path.Combine(assets.CreateSubdirectory("Resources/Config").FullName, "Game.txt");
            // The client must expect the same head size that Frames writes, so both take it from
            // the one constant.
            File.WriteAllText(config, $"[Socket]\nPacketHeadSize = {HeadSize}");
            // The scene holds only three components, which keeps the rest of the client out of the
            // measured frames.
            File.WriteAllText(Path.Combine(assets.FullName, "Startup.scene"), """
                {"objects": [{"components": [{"type": "BaseComponent"}, {"type": "ConfigComponent"}, {"type": "NetComponent"}]}]}
                """);
            m_Game = new Game(m_Host, new GameOptions(m_Folder.FullName, m_Folder.FullName));
            GameClient.Start();
            GameEntry.InitComponents();

            // Port 0 lets the system pick a free port, which the script below is then given.
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            m_Lua = new LuaEnv(GameClient.ScriptApi);
            m_Lua.DoString($"""
                local net = Vurn.GameEntry.GetComponent("NetComponent")
                local socket = net:CreateTcpSocket()
                net:SetSocketPacketPerFrame(10000)
                net:AddSocketReceiveEvent(socket, function(_, messages)
                    for _, message in ipairs(messages) do Missing = Missing - #message end
                end)
                net:SocketConnect(socket, "127.0.0.1", {((IPEndPoint)listener.LocalEndpoint).Port})
                """);
            // Blocks until the script's connection arrives. No frame runs meanwhile, so connecting
            // can't depend on one.
            m_Peer = listener.AcceptSocket();
        }

        public void Step() => m_Game.RunFrame(1 / 60.0);

        /// <summary>The seconds from the server's first write until the script has seen every byte of the payloads.</summary>
        public double Deliver(byte[] stream, long payloadBytes)
        {
            // Set before the first byte is sent, or messages would be subtracted from an old
            // value. It counts payloads without heads: 64 x 200,000 gives 12,800,000.
            m_Lua.DoString($"Missing = {payloadBytes}");
            long start = Stopwatch.GetTimestamp();
            // Sent from another thread, because a stream larger than the socket buffers blocks
            // until the frames below read from the other end.
            var sending = Task.Run(() => m_Peer.Send(stream));
            // Compares with a long, which fits as Missing stays a Lua integer throughout. The
            // check itself is part of the measured time.
            while (m_Lua.DoString("return Missing")[0] is not 0L)
            {
                if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1))
                    throw new TimeoutException("The messages did not all arrive.");
                Step();
            }

            // Passes on an exception from the sending task, and leaves no send running when the
            // next load starts.
            sending.Wait();
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        public void Dispose()
        {
            // The game goes before the host it runs on, and the folder last.
            m_Game.Dispose();
            m_Lua.Dispose();
            m_Host.Dispose();
            m_Peer.Dispose();
            m_Folder.Delete(recursive: true);
        }
    }
}
