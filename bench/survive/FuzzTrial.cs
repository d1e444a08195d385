using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vurn.Client.Core;
using Vurn.Engine;
using Vurn.Packer;
using Vurn.Scripting;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>
/// Every member that scripts can reach, called with nil, wrong types, dead objects and ids, NaN and extreme numbers, from a
/// game in a child process. Each call must give a result or a Lua error that the member meant: a process that dies or
/// hangs is named with the call, and a new one goes on after it.
/// </summary>
internal sealed class FuzzTrial : Trial
{
    public const string Role = "fuzz";

    private const string ScriptsEnded = "the calls closed or replaced the scripts that made them";
    private const int MostRestarts = 40;

    // Far above the slowest call, but short enough that a trial with a few hangs stays bounded.
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(20);

    public override string Name => "fuzz";

    public override IEnumerable<Finding> Run(double scale, Random random)
    {
        // Overloads are one member, with the most arguments of any.
        var members = ScriptMember.All()
            .GroupBy(member => (member.Class, member.Name, member.Kind))
            .Select(overloads => overloads.MaxBy(member => member.Arity)!)
            .ToList();
        using var files = new TempFolder();
        using var cdn = new LoopbackServer(files["out/cdn"]);
        TestConfig.Write(files, cdn.Url, "game");
        files.Write("game/Assets/Lua/main.lua", File.ReadAllText(Path.Join(AppContext.BaseDirectory, "fuzz.lua")));
        files.Write("game/Assets/Lua/fuzz_members.lua", MembersModule(members));
        files.Write("game/Assets/Lua/fuzz_settings.lua", """
            local function setting(name) return os.getenv("FUZZ_" .. name) end
            local result = {
                seed = tonumber(setting("SEED")), mixes = tonumber(setting("MIXES")), start = tonumber(setting("START")),
                refusedUrl = setting("REFUSED_URL"), skipped = {}, ended = {},
            }
            for number in setting("SKIPPED"):gmatch("%d+") do result.skipped[tonumber(number)] = true end
            for member in setting("ENDED"):gmatch("%S+") do result.ended[member] = true end
            return result
            """);
        GamePacker.Pack(new PackOptions(files["game"], files["out"]));
        Directory.CreateDirectory(files["work"]);

        var environment = new Dictionary<string, string>
        {
            ["FUZZ_SEED"] = $"{random.Next()}",
            ["FUZZ_MIXES"] = $"{Math.Max(1, (int)Math.Round(20 * scale))}",
            ["FUZZ_REFUSED_URL"] = $"http://127.0.0.1:{RefusingPort()}/fuzz",
        };

        int start = 1, calls = 0, restarts = 0;
        List<string> deaths = [], hangs = [];
        List<int> culprits = [];
        HashSet<string> ended = [];
        Dictionary<string, (int Count, string Example)> faults = [];
        bool isDone = false;
        while (!isDone && restarts <= MostRestarts)
        {
            environment["FUZZ_START"] = $"{start}";
            environment["FUZZ_SKIPPED"] = string.Join(' ', culprits);
            environment["FUZZ_ENDED"] = string.Join(' ', ended);
            using var child = new ChildRun(Role, files["work"], environment, files["out/app"], files["data"]);
            (int Number, string What)? last = null;
            List<string> tail = [];
            bool isReady = false;
            while (true)
            {
                string? line = child.NextLine(s_Patience);
                if (line is null)
                    break;
                if (line.StartsWith("call ") && line.Split(' ', 3) is [_, var number, var what])
                    last = (int.Parse(number, CultureInfo.InvariantCulture), what);
                else if (line.StartsWith("fault ") && line.Split(' ', 3) is [_, _, var message] && last is { } call)
                {
                    string member = MemberOf(call.What);
                    var seen = faults.GetValueOrDefault(member, (Count: 0, Example: $"{call.What} → {message}"));
                    faults[member] = (seen.Count + 1, seen.Example);
                }
                else if (line == "ready")
                    isReady = true;
                else if (line == ScriptsEnded && last is { } ending)
                {
                    // What such a member does is not wrong, but the rest of its calls would only do it again.
                    ended.Add(MemberOf(ending.What));
                    start = ending.Number + 1;
                    break;
                }
                else if (line.StartsWith("done "))
                {
                    calls = int.Parse(line["done ".Length..], CultureInfo.InvariantCulture);
                    isDone = true;
                    break;
                }
                else
                {
                    tail.Add(line);
                    if (tail.Count > 6)
                        tail.RemoveAt(0);
                }
            }

            if (isDone)
                break;
            if (start > (last?.Number ?? int.MaxValue))
                continue;
            if (!isReady)
            {
                yield return new Finding("the game", $"did not start: {string.Join(" / ", tail)}", false);
                yield break;
            }

            string culprit = last is { } died ? $"#{died.Number} {died.What}" : "before the first call";
            if (child.HasExited)
                deaths.Add($"{culprit} (exit code {child.ExitCode}; {string.Join(" / ", tail.TakeLast(2))})");
            else
                hangs.Add($"{culprit} ({string.Join(" / ", tail.TakeLast(2))})");
            child.Kill();
            if (last is { Number: var lastNumber })
                culprits.Add(lastNumber);
            start = (last?.Number ?? start) + 1;
            restarts++;
        }

        int classes = members.Select(member => member.Class).Distinct().Count();
        yield return new Finding(
            "members called", $"{members.Count} of {classes} classes, {calls:N0} calls", isDone && calls > members.Count);
        yield return new Finding(
            "members that closed or replaced the calling scripts", ended.Count == 0 ? "none" : string.Join(", ", ended), true);
        yield return new Finding("dead processes", deaths.Count == 0 ? "none" : string.Join("; ", deaths), deaths.Count == 0);
        yield return new Finding("hangs", hangs.Count == 0 ? "none" : string.Join("; ", hangs), hangs.Count == 0);
        string unmeant = string.Join("; ", faults.OrderBy(fault => fault.Key)
            .Select(fault => $"{fault.Value.Example} ({fault.Value.Count} calls)"));
        yield return new Finding("exceptions that a member did not mean", faults.Count == 0 ? "none" : unmeant, faults.Count == 0);
    }

    /// <summary>
    /// The child: plays the game until its owner ends it, or until a call has closed or replaced the scripts that make
    /// the calls, as a script may; the trial then goes on in a new process.
    /// </summary>
    public static int RunChild(string[] arguments)
    {
        // The log goes to the trial, which keeps its last lines for the report of a death.
        using var log = new ConsoleLog();
        using var client = new SteppedClient(arguments[0], arguments[1]);
        LuaEnv? caller = null;
        while (true)
        {
            client.Step();
            var running = RunningScripts();
            if (caller is null && running is not null)
                caller = running;
            else if (caller is not null && (running != caller || caller.IsDisposed))
            {
                Console.WriteLine(ScriptsEnded);
                return 0;
            }
        }
    }

    /// <summary>"Engine.Transform.SetParent" from "Engine.Transform.SetParent(a live one: nil, nil)".</summary>
    private static string MemberOf(string call) => call.Split('(', ':', ' ', '[')[0];

    private static LuaEnv? RunningScripts()
    {
        try
        {
            return GameEntry.GetComponent<LuaComponent>()?.Manager.LuaEnv;
        }
        catch (VurnException)
        {
            // Not initialised yet.
            return null;
        }
    }

    private static string MembersModule(List<ScriptMember> members)
    {
        var module = new StringBuilder("return {\n");
        foreach (var member in members)
            module.Append(CultureInfo.InvariantCulture, $"{{ {Quote(member.Class)}, {Quote(member.Name)}, {Quote(member.Kind)}, {member.Arity} }},\n");
        return module.Append("}\n").ToString();

        static string Quote(string text) => $"\"{text.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"";
    }

    /// <summary>A loopback port on which nothing listens, so that a connection is refused at once.</summary>
    private static int RefusingPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
