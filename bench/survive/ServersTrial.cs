/*
 * Alternates two kinds of round on one packed game: odd rounds start a client against servers that
 * damage their answers, even rounds feed it a garbled web update config and then start it again.
 * The client's log is the evidence: the embedded script logs "Init", "Asked" and "Answered" lines,
 * which the two regular expressions turn into versions and request keys. Each check returns null
 * when all is well and a sentence when it isn't, and the first such sentence ends the trial. A
 * shared Tally gathers the numbers for the closing findings, which are reported only if no round
 * failed.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>
/// A delivery server and a game server that stall for a while, drop connections, and truncate and corrupt answers. The
/// client must not crash, must boot once the servers go on, must answer every request of its scripts once they go on or
/// close, must boot at the start after one that met a garbled web update config, and must never run a damaged script.
/// </summary>
internal sealed partial class ServersTrial : Trial
{
    private const int Rounds = 30;
    /// <summary>
    /// Goes into the script as its loop bound and also sets how many /api/ addresses are served, so
    /// the two can't drift apart.
    /// </summary>
    private const int Gets = 8;
    /// <summary>
    /// The script opens these one after another, each from the end of the one before, so an answer
    /// to the last means that the whole chain has run.
    /// </summary>
    private const int Connections = 4;

    /// <summary>
    /// Bounds each of the long waits separately: for a boot, for the last answers and for the exit
    /// after SIGTERM.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    // Asks and answers by key, so that the trial can pair them: every "Asked X" needs one "Answered X".
    private const string Script = """
        GameMain = {}

        local net = Vurn.GameEntry.GetComponent("NetComponent")
        local config = Vurn.GameEntry.GetComponent("ConfigComponent")
        local port = tonumber(config:LoadGameConfig("Game.txt", "Trial", "GamePort"))
        local root = config:GetCDNKeyRootUrl()
        local ended = 0

        local function answer(key, how)
            Vurn.Log.Info("Answered " .. key .. " " .. how)
        end

        local function connect(k)
            local id = net:CreateTcpSocket()
            local pending, count = {}, 0
            local function finish(_, code)
                for key in pairs(pending) do answer(key, "by the end " .. tostring(code)) end
                pending = {}
                answer("connection " .. k, "ended with " .. tostring(code))
                if k < CONNECTIONS then connect(k + 1) end
            end
            net:AddSocketOpenEvent(id, function()
                for i = 1, 3 do
                    local key = "message " .. k .. "." .. i
                    pending[key], count = true, count + 1
                    Vurn.Log.Info("Asked " .. key)
                    net:SocketSend(id, "ask " .. key)
                end
            end)
            net:AddSocketReceiveEvent(id, function(_, messages)
                for _, message in ipairs(messages) do
                    local key = message:match("^answer (.+)$")
                    if key and pending[key] then
                        pending[key], count = nil, count - 1
                        answer(key, "ok")
                        if count == 0 then net:SocketClose(id) end
                    else
                        Vurn.Log.Info("Garbled message of " .. #message .. " bytes")
                    end
                end
            end)
            net:AddSocketCloseEvent(id, finish)
            net:AddSocketErrorEvent(id, finish)
            Vurn.Log.Info("Asked connection " .. k)
            net:SocketConnect(id, "127.0.0.1", port)
        end

        function GameMain:Init()
            Vurn.Log.Info("Init VERSION")
            for i = 1, GETS do
                local key = "get " .. i
                Vurn.Log.Info("Asked " .. key)
                net:HttpGet(root .. "/api/" .. i, nil, 5, Vurn.WebRequestCallbacks(
                    function(_, body) answer(key, body == "answer " .. i and "ok" or "garbled") end,
                    function(_, message) answer(key, "failed: " .. message) end))
            end
            connect(1)
        end
        """;

    public override string Name => "servers";

    public override IEnumerable<Finding> Run(double scale, Random random)
    {
        // At least two rounds, so that both kinds occur however small the scale: a scale of 0.1
        // gives 3 rounds, of which 1 and 3 are faulty and 2 is garbled. The closing findings also
        // need at least one boot, since Min and Max throw on an empty list.
        int rounds = Math.Max(2, (int)Math.Round(Rounds * scale));
        // Two sources of faults, because each is allowed and stopped at its own time and its
        // counts go into a different finding.
        var delivery = new Faults(random.Next());
        var play = new Faults(random.Next());
        // Comes before the game, whose settings must name the port that the script connects to.
        using var server = new FaultyGameServer(play);
        string script = Script.Replace("GETS", $"{Gets}").Replace("CONNECTIONS", $"{Connections}");
        string settings = $"\n[Socket]\nPacketHeadSize=2\n[Trial]\nGamePort={server.Port}";
        using var game = new DeliveredGame(script, bigSize: 1 << 10, settings);

        var tally = new Tally();
        for (int round = 1; round <= rounds; round++)
        {
            // Repeated in each round because a garbled round leaves a fixed reply in place of the
            // handler for the web update config.
            ServeFaultily(game, delivery, play);
            string? fault = round % 2 == 1 ? Faulty(game, delivery, play, server, tally) : Garbled(game, delivery, random, tally);
            if (fault is not null)
            {
                // The first failure is the only finding; the totals below would claim that every
                // start went well.
                string kind = round % 2 == 1 ? "faulty servers" : "a garbled web update config";
                yield return new Finding($"round {round} of {rounds}, {kind}", fault, false);
                yield break;
            }
        }

        // Each round that passes adds exactly one boot, in a garbled round that of its second
        // start, so 30 rounds give 30 boots.
        yield return new Finding(
            $"{tally.Boots} boots through a faulty delivery server",
            $"answers: {delivery.Counts}; every start booted the served scripts once the server went on, after " +
            $"{tally.BootSeconds.Min():0.0}-{tally.BootSeconds.Max():0.0} s; none crashed; {tally.Refused} damaged " +
            "script bundles were refused, and no damaged script ran",
            true);
        yield return new Finding(
            $"{tally.Asked} requests of the scripts ({Gets} GETs and {Connections} connections of 3 messages a run)",
            $"the servers' answers to them: {play.Counts}; every request was answered once the servers went on or closed " +
            $"({tally.Ok} as asked, {tally.Asked - tally.Ok} by a failure report or garbled), the last " +
            $"{tally.LongestWait:0.0} s after the servers went on",
            true);
        yield return new Finding(
            $"garbled web update configs: {tally.Garbled} starts met one ({string.Join(", ", tally.Garbles.Order())})",
            "each quit on SIGTERM with code 0, and the next start booted the served scripts",
            true);
    }

    private static void ServeFaultily(DeliveredGame game, Faults delivery, Faults requests)
    {
        foreach (string path in game.Served)
        {
            // Read once; the handler below then damages this body anew for each request.
            byte[] body = File.ReadAllBytes(game.Files["out/cdn" + path]);
            string? target = game.ScriptBundles.Contains(path) ? DeliveredGame.Version : null;

            // A corrupted web update config is a garbled one, which fails the start that reads it; the garbled rounds
            // see to those.
            bool mayCorrupt = path != TestConfig.WebConfigPath;
            game.Cdn.Serve(path, _ => delivery.Damage(body, target, mayCorrupt));
        }

        // A foreach gives each handler its own i. A for loop would share one variable, and after 8
        // turns all the handlers would send "answer 9", which the script takes for garbled.
        foreach (int i in Enumerable.Range(1, Gets))
            game.Cdn.Serve($"/api/{i}", _ => requests.Damage(Encoding.UTF8.GetBytes($"answer {i}")));
    }

    /// <summary>A start on a fresh folder while the delivery server damages answers, and the scripts' requests.</summary>
    private static string? Faulty(DeliveredGame game, Faults delivery, Faults requests, FaultyGameServer server, Tally tally)
    {
        // What an earlier round downloaded would spare the client the requests that are to be
        // damaged. The check is needed because Delete throws when the folder is missing.
        if (Directory.Exists(Path.Combine(game.Data, "Download")))
            Directory.Delete(Path.Combine(game.Data, "Download"), recursive: true);
        // Both allowances are set before the client starts, since its first requests may come at
        // once.
        delivery.Allow(3);
        requests.Allow(int.MaxValue);

        // Whatever else is drawn, the scripts arrive damaged once.
        foreach (string bundle in game.ScriptBundles)
        {
            byte[] body = File.ReadAllBytes(game.Files["out/cdn" + bundle]);
            game.Cdn.ServeNext(bundle, delivery.Corrupt(body, DeliveredGame.Version));
        }

        using var client = game.Start();
        if (Boot(client, tally) is { } fault)
            return fault;

        // Connections follow one another, and one whose frames were garbled waits for the server to close it.
        client.WaitForLine($"Asked connection {Connections}", TimeSpan.FromSeconds(5));
        // From here on the requests are answered undamaged, and the clock beside it measures how
        // long the client takes to catch up.
        requests.Allow(0);
        var goneOn = Stopwatch.StartNew();
        // The result is ignored on purpose: the wait only lets stalls that have already begun run
        // out, so that closing the connections doesn't cut off answers still on their way.
        client.WaitUntil(() => IsAnswered(client), Faults.LongestStall + TimeSpan.FromSeconds(1));
        // Releases a connection that waits for a message it will never recognise: its end answers
        // what is pending and opens the next connection, which then meets an undamaged server.
        server.CloseConnections();
        bool isAnswered = client.WaitUntil(() => IsAnswered(client), s_Patience);
        // Looked at before the requests, or a crash would be reported as requests left unanswered.
        if (client.HasExited)
            return $"ended with code {client.ExitCode}: {client.Tail}";

        // A run has up to 24 keys: 8 GETs, 4 connections and 3 messages for each connection that
        // opened.
        var (asked, answered) = Requests(client);
        string[] unanswered = [.. asked.Except(answered)];
        string[] unasked = [.. answered.Except(asked)];
        // If both differences are empty, the sets are equal, and IsAnswered can have failed only
        // for want of an answer to the last connection. As that one isn't among the unanswered
        // either, it was never asked for.
        if (!isAnswered)
        {
            return unanswered.Length > 0
                ? $"{unanswered.Length} of {asked.Count} requests were never answered: {string.Join(", ", unanswered.Take(5))}"
                : unasked.Length > 0
                    ? $"answers came to what was never asked: {string.Join(", ", unasked.Take(5))}"
                    : $"connection {Connections} was never asked for: {client.Tail}";
        }
        // The set comparisons above ignore repeats, so a callback that ran twice shows only here.
        string[] twice = [.. answered.GroupBy(key => key).Where(key => key.Count() > 1).Select(key => key.Key)];
        if (twice.Length > 0)
            return $"requests were answered twice: {string.Join(", ", twice)}";

        tally.Asked += asked.Count;
        tally.Ok += client.Lines.Count(line => line.EndsWith(" ok"));
        tally.LongestWait = Math.Max(tally.LongestWait, goneOn.Elapsed.TotalSeconds);
        return Quit(client);
    }

    /// <summary>A start that meets a garbled web update config, and the start after it.</summary>
    private static string? Garbled(DeliveredGame game, Faults delivery, Random random, Tally tally)
    {
        string config = File.ReadAllText(game.Files["out/cdn" + TestConfig.WebConfigPath]);
        var (garble, bytes) = Garble(config, random);
        // Leaves the config as the only damaged answer. The scripts' requests are undamaged as
        // well, because the faulty round before this one ended with their allowance at 0.
        delivery.Allow(0);
        game.Cdn.Serve(TestConfig.WebConfigPath, HttpReply.Ok(bytes));
        tally.Garbled++;
        tally.Garbles.Add(garble);

        // Disposed before the next start, which uses the same game and must find the first client
        // gone.
        using (var first = game.Start())
        {
            // Long enough for a retry.
            first.WaitUntil(() => HasBooted(first), TimeSpan.FromSeconds(4));
            if (first.HasExited)
                return $"with {garble}, ended with code {first.ExitCode}: {first.Tail}";
            if (Tampered(first) is { } tampered)
                return tampered;
            if (Quit(first) is { } fault)
                return $"with {garble}, {fault}";
        }

        // The download folder is kept this time, so the next start has to cope with whatever the
        // garbled config left there.
        game.Cdn.Serve(TestConfig.WebConfigPath, HttpReply.Ok(config));
        using var next = game.Start();
        return Boot(next, tally) is { } failure ? $"after {garble}, {failure}" : Quit(next);
    }

    /// <summary>
    /// Gives one of six damaged forms, with the name under which the findings list it.
    /// </summary>
    private static (string Name, byte[] Bytes) Garble(string config, Random random)
    {
        byte[] text = Encoding.UTF8.GetBytes(config);
        switch (random.Next(6))
        {
            case 0:
                byte[] noise = new byte[random.Next(1, 200)];
                random.NextBytes(noise);
                return ("random bytes", noise);
            case 1:
                // The end is exclusive and below the length, so at least one byte is lost, and
                // possibly all of them.
                return ("a cut text", text[..random.Next(text.Length)]);
            case 2:
                byte[] flipped = [.. text];
                // Flips one to three times, a single bit each: with 1 << 3, the letter "a" (0x61)
                // becomes "i" (0x69).
                for (int i = random.Next(1, 4); i > 0; i--)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return ("flipped bits", flipped);
            case 3:
                return ("a web page", Encoding.UTF8.GetBytes("<html><body>Please sign in</body></html>"));
            case 4:
                return ("an empty text", []);
            default:
                // Each line is intact here; what is wrong is that all of them come twice.
                return ("a repeated section", Encoding.UTF8.GetBytes($"{config}\n{config}"));
        }
    }

    /// <summary>Null when the run booted the served scripts within the bound.</summary>
    private static string? Boot(Client client, Tally tally)
    {
        bool isBooted = client.WaitUntil(() => HasBooted(client), s_Patience);
        // Comes before the other checks because a damaged script that logs a version also counts
        // as booted.
        if (Tampered(client) is { } tampered)
            return tampered;
        if (!isBooted)
            return client.HasExited
                ? $"ended with code {client.ExitCode}: {client.Tail}"
                : $"did not boot within {s_Patience.TotalSeconds} s: {client.Tail}";
        // Tampered lets the shipped version pass, but a boot through the delivery server must end
        // in the served one.
        if (!client.HasLine($"Init {DeliveredGame.Version}"))
            return $"booted the shipped scripts, not the served ones: {client.Tail}";

        tally.Boots++;
        tally.Refused += client.Lines.Count(line => line.Contains("LuaPack") && line.Contains("signature is wrong"));
        tally.BootSeconds.Add(client.Started.Elapsed.TotalSeconds);
        return null;
    }

    private static bool HasBooted(Client client) => client.Lines.Any(Version().IsMatch);

    /// <summary>Null unless a script ran that logged a version that was never packed.</summary>
    private static string? Tampered(Client client)
    {
        var versions = client.Lines.Select(line => Version().Match(line)).Where(match => match.Success);
        var tampered = versions.FirstOrDefault(match =>
            match.Groups[1].Value is not (DeliveredGame.Version or DeliveredGame.ShippedVersion));
        return tampered is null ? null : $"ran a damaged script, which logged: {tampered.Value}";
    }

    /// <summary>
    /// Null when the client ended as asked; otherwise tells a wrong exit code from a client that is
    /// still running.
    /// </summary>
    private static string? Quit(Client client)
    {
        if (client.Quit(s_Patience))
            return null;
        return client.HasExited ? $"quit with code {client.ExitCode}: {client.Tail}" : $"did not quit on SIGTERM: {client.Tail}";
    }

    private static bool IsAnswered(Client client)
    {
        var (asked, answered) = Requests(client);
        // Equal sets aren't enough: they are equal before anything is asked, and again for a
        // moment between two connections. The space after the number keeps connection 4 from
        // matching 40.
        return client.HasLine($"Answered connection {Connections} ") && asked.ToHashSet().SetEquals(answered);
    }

    /// <summary>
    /// Lists rather than sets, so that a key answered twice stays visible to the caller.
    /// </summary>
    private static (List<string> Asked, List<string> Answered) Requests(Client client)
    {
        List<string> asked = [], answered = [];
        foreach (string line in client.Lines)
        {
            if (Request().Match(line) is { Success: true } match)
                (match.Groups[1].Value == "Asked" ? asked : answered).Add(match.Groups[2].Value);
        }

        return (asked, answered);
    }

    /// <summary>
    /// Takes only the key, whatever the outcome: "Answered message 2.3 ok" and "Answered message
    /// 2.3 by the end 1" both give "message 2.3".
    /// </summary>
    [GeneratedRegex(@"\b(Asked|Answered) ((?:get|message|connection) [0-9.]+)")]
    private static partial Regex Request();

    /// <summary>
    /// Takes everything up to the next white space, so that a version with a changed or added
    /// character differs from the packed ones.
    /// </summary>
    [GeneratedRegex(@"\bInit ((?:patched|shipped)-\S*)")]
    private static partial Regex Version();

    /// <summary>
    /// One instance serves all rounds; being a class, it carries what Boot, Faulty and Garbled add
    /// back to Run.
    /// </summary>
    private sealed class Tally
    {
        public int Boots;
        public int Refused;
        public List<double> BootSeconds = [];
        public int Asked;
        public int Ok;
        public double LongestWait;
        public int Garbled;
        /// <summary>
        /// A set, so that a kind drawn in several rounds is named once.
        /// </summary>
        public HashSet<string> Garbles = [];
    }
}
