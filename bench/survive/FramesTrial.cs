using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Outpost.Host;
using Vurn.Client.Core;
using Vurn.Client.Resource;
using Vurn.Client.UI;
using Vurn.Engine;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>
/// The sample played for a long run in a child process, which goes round its screens by their keys. What it holds after
/// the first round must be what it holds at the end, within 5%: anything that grows with the rounds is a leak.
/// </summary>
internal sealed class FramesTrial : Trial
{
    public const string Role = "frames";

    private const int FullFrames = 100_000;
    private const double Tolerance = 0.05;

    // Long enough for a screen's own work to settle in, such as the battle's first waves.
    private const int FramesOnScreen = 250;

    // The first round loads and downloads what the others find cached, so a shorter run has at least two more.
    private const int LeastRounds = 3;

    private const int FramesToSettle = 120;

    // Loading a screen takes real time on other threads, during which the frames go on unpaced; this bounds the wait.
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(120);

    // The screens in the order of a round, with the keys that screens/list.lua gives them.
    private static readonly (string Name, KeyCode Key)[] s_Screens =
        [
            ("town", KeyCode.F6), ("kingdom", KeyCode.F7), ("battlefield", KeyCode.F8), ("battle", KeyCode.F9),
            ("lookout", KeyCode.F12), ("title", KeyCode.F5),
        ];

    // What a figure leaves out, since it changes by design (see Figures): shown beside it after the first round and at the
    // end, and not judged.
    private static readonly Dictionary<string, (string[] Names, string Text)> s_Asides = new()
    {
        ["threads"] = (
            ["pool-threads", "busy-pool-threads"],
            ", besides the thread pool's {0:N0} and {1:N0} workers, {2:N0} and {3:N0} of them at work"),
        ["file-handles"] = (["assembly-file-handles"], ", besides {0:N0} and {1:N0} on the runtime's assemblies"),
    };

    // A failed count of scene objects or textures names at most this many of what it holds beyond the first round.
    private const int HeldNames = 8;

    public override string Name => "frames";

    public override IEnumerable<Finding> Run(double scale, Random random)
    {
        // Beside the program, where the art lasts from one run to the next.
        using var build = new SampleBuild(Path.Join(AppContext.BaseDirectory, "sample-build"));
        build.Pack(new Addresses("http://nowhere.invalid", new IPEndPoint(IPAddress.None, 0)));
        using var files = new TempFolder();
        using var delivery = new LoopbackServer(build.DeliveryFolder);
        using var server = new GameServer();
        SampleBuild.CopyFiles(build.PackageFolder, files["app"]);
        new Addresses(delivery.Url, server.EndPoint).WriteTo(files["app"]);

        int frames = (int)Math.Round(FullFrames * scale);
        using var child = new ChildRun(Role, files.Root, new Dictionary<string, string>(), files["app"], files["data"], $"{frames}");
        Dictionary<string, (double First, double Last)> figures = [];
        List<(string Figure, string Name)> held = [];
        List<string> tail = [];
        string? ending = null;
        while (child.NextLine(s_Patience) is { } line)
        {
            if (line.Split(' ') is ["figure", var name, var first, var last])
                figures[name] = (Number(first), Number(last));
            else if (line.Split(" ", 3) is ["held", { } figure, { } what])
                held.Add((figure, what));
            else if (line.StartsWith("ran "))
                ending = line;
            else if (line.StartsWith("error:") || line.StartsWith("stuck "))
                tail.Add(line);
        }

        if (ending is null)
        {
            yield return new Finding("the run", $"ended early: {string.Join(" / ", tail.TakeLast(3))}", false);
            yield break;
        }

        yield return new Finding("the run", ending, true);
        yield return new Finding("errors logged", tail.Count == 0 ? "none" : string.Join(" / ", tail.Take(3)), tail.Count == 0);
        var asides = s_Asides.Values.SelectMany(aside => aside.Names).ToHashSet();
        foreach (var (name, (first, last)) in figures.Where(figure => !asides.Contains(figure.Key)))
        {
            double change = first == 0 ? (last == 0 ? 0 : 1) : (last - first) / first;
            bool isSound = Math.Abs(change) <= Tolerance;
            string detail = $"{first:N0} after the first round, {last:N0} at the end ({change:+0.0%;-0.0%;0%})";
            if (s_Asides.TryGetValue(name, out var aside))
            {
                var besides = aside.Names.SelectMany(other => new object[] { figures[other].First, figures[other].Last });
                detail += string.Format(CultureInfo.InvariantCulture, aside.Text, [.. besides]);
            }

            var names = held.Where(more => more.Figure == name).Select(more => more.Name).Take(HeldNames).ToList();
            if (!isSound && names.Count > 0)
                detail += $"; more than after the first round: {string.Join(", ", names)}";
            yield return new Finding(name.Replace('-', ' '), detail, isSound);
        }

        static double Number(string figure) => double.Parse(figure, CultureInfo.InvariantCulture);
    }

    /// <summary>The child: plays the rounds, and prints each figure after the first and at the end.</summary>
    public static int RunChild(string[] arguments)
    {
        int frames = int.Parse(arguments[2], CultureInfo.InvariantCulture);
        var shown = new ConcurrentQueue<string>();
        EngineLog.MessageLogged += (message, _, type) =>
        {
            if (type >= LogType.Error)
                Console.WriteLine($"error: {message.Split('\n')[0]}");
            else if (message.StartsWith("Showing the ") && message.EndsWith(" screen."))
                shown.Enqueue(message["Showing the ".Length..^" screen.".Length]);
        };

        using var client = new SteppedClient(arguments[0], arguments[1]);
        var watch = Stopwatch.StartNew();
        if (!WaitFor("title"))
            return 1;

        // The console sets itself up on its first line, with a thread and pipes of its own that the figures would count.
        Console.WriteLine(FormattableString.Invariant($"title shown after {Time.FrameCount} frames"));

        // What nothing uses any more goes at once rather than after a minute of game time, so that the figures of the
        // first round and of the last count only what is still held, whichever moment the caches' timers have reached.
        const float RecycleSeconds = 0.1f;
        GameEntry.Require<ResourceComponent>().SetCheckRecycleResourceIntervalSec(RecycleSeconds);
        GameEntry.Require<ResourceComponent>().SetCheckRecycleMaterialIntervalSec(RecycleSeconds);
        GameEntry.Require<UIComponent>().SetCheckRecycleUIPackageIntervalSec(RecycleSeconds);

        // A round ends on the title, where it began, so that the figures are taken in the same place.
        Dictionary<string, double>? first = null;
        List<string> firstHeld = [];
        int rounds = 0;
        while (Time.FrameCount < frames || rounds < LeastRounds)
        {
            foreach (var (name, key) in s_Screens)
            {
                client.Host.Send(InputEvent.KeyDown(key));
                Step();
                client.Host.Send(InputEvent.KeyUp(key));
                if (!WaitFor(name))
                    return 1;
                for (int i = 0; i < FramesOnScreen; i++)
                    Step();
            }

            rounds++;
            if (first is null)
            {
                Settle();
                first = Figures();
                firstHeld = Held();
            }

            // Also tells the trial that the child goes on.
            Console.WriteLine(FormattableString.Invariant($"round {rounds} after {Time.FrameCount} frames"));
        }

        Settle();
        var last = Figures();
        foreach (var (name, value) in first!)
            Console.WriteLine(FormattableString.Invariant($"figure {name} {value} {last[name]}"));
        var before = firstHeld.CountBy(name => name).ToDictionary();
        foreach (var (name, count) in Held().CountBy(name => name))
        {
            if (count > before.GetValueOrDefault(name))
                Console.WriteLine(FormattableString.Invariant($"held {name} x{count - before.GetValueOrDefault(name)}"));
        }
        double seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(FormattableString.Invariant(
            $"ran {Time.FrameCount:N0} frames in {rounds} rounds of the {s_Screens.Length} screens, in {seconds:N0} s"));
        return 0;

        bool WaitFor(string screen)
        {
            var waited = Stopwatch.StartNew();
            while (!(shown.TryDequeue(out string? name) && name == screen))
            {
                if (waited.Elapsed > s_Patience)
                {
                    Console.WriteLine($"stuck before the {screen} screen after {Time.FrameCount} frames");
                    return false;
                }

                Step();
            }

            return true;
        }

        // The screen that was left goes over some frames after the next is shown, and how many depends on the machine's
        // load and on when the collectors last ran: the figures wait until what there is has stood still for a while.
        void Settle()
        {
            // Also what the scripts dropped, whose finalizers give back what it held.
            GameEntry.Require<LuaComponent>().FullGC();
            int still = 0, objects = -1, textures = -1;
            for (int frame = 0; frame < FramesToSettle * 20 && still < FramesToSettle; frame++)
            {
                Step();
                var now = (ObjectTable.Snapshot<GameObject>().Count, ObjectTable.Snapshot<Texture>().Count);
                still = now == (objects, textures) ? still + 1 : 0;
                (objects, textures) = now;
            }
        }

        // Unpaced, but with a moment for the loaders on other threads, as a paced frame leaves them.
        void Step()
        {
            client.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Each scene object by the name of the root of its tree and each texture by its own, after the figure that counts
    /// it, to tell what a leak is made of.
    /// </summary>
    private static List<string> Held() =>
    [
        .. ObjectTable.Snapshot<GameObject>().Select(found => $"scene-objects {found.Transform.Root.GameObject.Name}"),
        .. ObjectTable.Snapshot<Texture>().Select(texture => $"textures {texture.Name}"),
    ];

    /// <summary>What the process holds, once everything that nothing holds any more has been collected.</summary>
    /// <remarks>
    /// The thread pool adds workers when its work waits, as it does on a busy machine, and retires them after a while
    /// idle; and the runtime opens an assembly when it first compiles code that needs it, which may be in a later round,
    /// and keeps it. Both are counted apart from the threads and files of the client.
    /// </remarks>
    private static Dictionary<string, double> Figures()
    {
        var lua = GameEntry.Require<LuaComponent>();
        lua.FullGC();
        var env = lua.Manager.LuaEnv!;
        using var process = Process.GetCurrentProcess();
        int poolThreads = ThreadPool.ThreadCount;
        ThreadPool.GetMaxThreads(out int poolLimit, out _);
        ThreadPool.GetAvailableThreads(out int poolAvailable, out _);
        HashSet<string> assemblies = [.. AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.Location)];
        var files = Directory.GetFiles("/proc/self/fd").Select(TargetOf).ToList();
        int assemblyFiles = files.Count(target => target is not null && assemblies.Contains(target));
        return new()
        {
            ["managed-memory-bytes"] = GC.GetTotalMemory(forceFullCollection: true),
            ["lua-memory-kilobytes"] = Convert.ToDouble(env.DoString("return collectgarbage('count')")[0], CultureInfo.InvariantCulture),
            ["textures"] = ObjectTable.Snapshot<Texture>().Count,
            ["texture-bytes"] = Profiler.TextureMemory,
            ["scene-objects"] = ObjectTable.Snapshot<GameObject>().Count,
            ["engine-objects"] = ObjectTable.Count,
            ["threads"] = process.Threads.Count - poolThreads,
            ["pool-threads"] = poolThreads,
            ["busy-pool-threads"] = poolLimit - poolAvailable,
            ["file-handles"] = files.Count - assemblyFiles,
            ["assembly-file-handles"] = assemblyFiles,
        };

        // Another thread may close a handle after the listing, as the listing closes its own.
        static string? TargetOf(string handle)
        {
            try
            {
                return new FileInfo(handle).LinkTarget;
            }
            catch (IOException)
            {
                return null;
            }
        }
    }
}
