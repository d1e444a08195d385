using System.Text;
using System.Text.RegularExpressions;
using Vurn.Engine;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>
/// SIGKILL at random moments of the boot, of a download, and of saving. After each kill the next start has to reach the
/// main script's Init, and every save slot has to hold one whole text that the script wrote, no older than before.
/// </summary>
internal sealed partial class KillsTrial : Trial
{
    private const int Kills = 200;
    private const int BigSize = 4 << 20;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);
    private static readonly UTF8Encoding s_Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Three slots, saved in turn, many times a frame, so that most kills while saving fall inside a save. A slot's text
    // names its generation, and differs from the next generation's all along, so that any mix of two shows.
    private const string Script = """
        GameMain = {}

        local files = Vurn.GameEntry.GetComponent("FileComponent")
        local slots = { "a", "b", "c" }

        local function text(generation)
            return "generation " .. generation .. "\n" .. string.rep(string.format("%08d", generation), 512)
        end

        local function generation(slot)
            if not files:ExistsFile("SaveGames/" .. slot .. ".sav") then return 0 end
            return tonumber(files:GetGameSaveSlotData(slot):match("^generation (%d+)\n")) or 0
        end

        function GameMain:Init()
            self.next = 0
            for _, slot in ipairs(slots) do self.next = math.max(self.next, generation(slot)) end
            Vurn.Log.Info("Init VERSION at generation " .. self.next)
            local resource = Vurn.GameEntry.GetComponent("ResourceComponent")
            resource.LoadAssetFromLuaSuccess:Add(function(_, args) Vurn.Log.Info("Loaded " .. #args.Asset.Bytes .. " bytes.") end)
            resource.LoadAssetFromLuaFailure:Add(function(_, args) Vurn.Log.Info("Failed: " .. args.ErrorMessage) end)
            resource:LoadAssetFromLua("Assets/Far/big.bytes", 0, nil)
        end

        function GameMain:Tick()
            for _ = 1, 12 do
                self.next = self.next + 1
                local slot = slots[self.next % #slots + 1]
                files:SaveGameToSlot(slot, text(self.next))
                Vurn.Log.Info("Saved " .. slot .. " at generation " .. self.next)
            end
        end
        """;

    private const string Loaded = "Loaded 4194304 bytes.";

    private static readonly string s_Init = $"Init {DeliveredGame.Version} at generation";

    public override string Name => "kills";

    public override IEnumerable<Finding> Run(double scale, Random random)
    {
        int kills = Math.Max(6, (int)Math.Round(Kills * scale));
        using var game = new DeliveredGame(Script, BigSize);
        string big = game.BigBundle;

        // The large download pauses in the middle for a while, so that kills fall inside it as well as around it.
        byte[] bigBytes = File.ReadAllBytes(game.Files["out/cdn" + big]);
        game.Cdn.Serve(big, _ => HttpReply.Ok(bigBytes).Stalled(Task.Delay(Random.Shared.Next(50, 400)), bigBytes.Length / 2));

        // A first start on a fresh folder gives the length of a boot, and of a download up to its end.
        double fresh;
        using (var first = game.Start())
        {
            if (!first.WaitForLine(Loaded, s_Patience) || !first.Quit(s_Patience))
            {
                yield return new Finding("a first start on a fresh folder", $"did not download and quit: {first.Tail}", false);
                yield break;
            }

            fresh = first.Started.Elapsed.TotalSeconds;
        }

        var slots = new Dictionary<string, int>();
        var toInit = new List<double>();
        var moments = new Dictionary<string, List<double>>();
        var stages = new Dictionary<string, int>();
        int checkedSlots = 0;

        for (int round = 1; round <= kills; round++)
        {
            string kind = new[] { "boot", "download", "saving" }[random.Next(3)];
            string? fault;

            // A kill before Init would leave the last one unproven; a start of its own proves it first.
            if (round > 1 && kind != "saving")
            {
                using var proof = game.Start();
                fault = ReachInit(proof, toInit) ?? (proof.Quit(s_Patience) ? null : $"did not quit on SIGTERM: {proof.Tail}");
                if (fault is not null)
                {
                    yield return new Finding($"the start after round {round - 1} of {kills}", fault, IsSound: false);
                    yield break;
                }
            }

            if (kind == "download" && Directory.Exists(Path.Combine(game.Data, "Download")))
                Directory.Delete(Path.Combine(game.Data, "Download"), recursive: true);

            using (var client = game.Start())
            {
                fault = KillAt(kind, client, random, toInit, fresh, out double moment);
                if (!moments.TryGetValue(kind, out var list))
                    moments[kind] = list = [];
                list.Add(moment);
                string stage = !client.HasLine(s_Init) ? "before Init"
                    : client.HasLine(Loaded) ? "after the download" : "while downloading and saving";
                stages[stage] = stages.GetValueOrDefault(stage) + 1;
            }

            fault ??= CheckSlots(game.Data, slots, ref checkedSlots);
            if (fault is not null)
            {
                yield return new Finding($"round {round} of {kills}, a kill during {kind}", fault, IsSound: false);
                yield break;
            }
        }

        // The last start saves each slot at least once, which clears what the kills left beside them.
        var lastLaunch = DateTime.UtcNow;
        using (var last = game.Start())
        {
            string? fault = ReachInit(last, toInit);
            if (fault is null && !last.WaitUntil(() => last.Lines.Count(line => line.Contains("Saved ")) >= 3, s_Patience))
                fault = $"the start after all {kills} kills did not save: {last.Tail}";
            if (fault is null && !last.Quit(s_Patience))
                fault = $"the start after all {kills} kills did not quit on SIGTERM: {last.Tail}";
            fault ??= CheckSlots(game.Data, slots, ref checkedSlots);
            if (fault is not null)
            {
                yield return new Finding($"the start after all {kills} kills", fault, IsSound: false);
                yield break;
            }
        }

        toInit.Sort();
        yield return new Finding(
            $"{kills} kills (SIGKILL), {Describe(moments)}",
            $"{string.Join(", ", stages.OrderBy(stage => stage.Key).Select(stage => $"{stage.Value} {stage.Key}"))} by " +
            $"their logs; every next start reached Init: median {toInit[toInit.Count / 2]:0.00} s, longest " +
            $"{toInit[^1]:0.00} s from its launch",
            IsSound: true);
        yield return new Finding(
            $"{checkedSlots} save slots read after the kills",
            $"each held one whole text; generations went up to {slots.Values.DefaultIfEmpty().Max()}, and never back",
            IsSound: true);

        // A kill while saving leaves a temporary file; a later run deletes those older than a minute.
        var leftovers = Leftovers(game.Data);
        int old = leftovers.Count(file => file.LastWriteTimeUtc < lastLaunch - TimeSpan.FromMinutes(1));
        yield return new Finding(
            "temporary files of interrupted saves",
            $"{leftovers.Length} lay beside the slots at the end, {old} of them a minute older than the last start",
            IsSound: old == 0);
    }

    // Each kind lists its kills' moments, counted from the launch.
    private static string Describe(Dictionary<string, List<double>> moments) => string.Join(", ", moments
        .OrderBy(kind => kind.Key)
        .Select(kind => $"{kind.Value.Count} in {kind.Key} at {kind.Value.Min():0.00}-{kind.Value.Max():0.00} s"));

    /// <summary>Null when the run logged the main script's Init within the bound.</summary>
    private static string? ReachInit(Client client, List<double> toInit)
    {
        if (!client.WaitForLine(s_Init, s_Patience))
            return $"the next start did not reach Init within {s_Patience.TotalSeconds} s: {client.Tail}";

        toInit.Add(client.Started.Elapsed.TotalSeconds);
        return null;
    }

    private static string? KillAt(
        string kind, Client client, Random random, List<double> toInit, double fresh, out double moment)
    {
        moment = 0;
        double boot = toInit.Count == 0 ? 1.0 : toInit.Order().ElementAt(toInit.Count / 2);
        switch (kind)
        {
            case "boot":
                client.WaitUntil(() => false, TimeSpan.FromSeconds(random.NextDouble() * boot));
                break;
            case "download":
                client.WaitUntil(() => false, TimeSpan.FromSeconds(random.NextDouble() * fresh));
                break;
            default:
                if (ReachInit(client, toInit) is { } fault)
                    return fault;
                client.WaitForLine("Saved ", s_Patience);
                client.WaitUntil(() => false, TimeSpan.FromSeconds(random.NextDouble() * 0.5));
                break;
        }

        if (client.HasExited)
            return $"ended by itself with code {client.ExitCode}: {client.Tail}";

        moment = client.Started.Elapsed.TotalSeconds;
        client.Kill();
        return null;
    }

    /// <summary>Null when every slot holds one whole text of a generation no older than the one read before.</summary>
    private static string? CheckSlots(string data, Dictionary<string, int> generations, ref int count)
    {
        string folder = Path.Combine(data, "SaveGames");
        if (!Directory.Exists(folder))
            return null;

        foreach (string file in Directory.GetFiles(folder, "*.sav"))
        {
            string slot = Path.GetFileNameWithoutExtension(file);
            string text;
            try
            {
                text = s_Strict.GetString(File.ReadAllBytes(file));
            }
            catch (Exception exception) when (exception is IOException or DecoderFallbackException)
            {
                return $"slot {slot} is unreadable: {exception.Message}";
            }

            var match = Generation().Match(text);
            if (!match.Success)
                return text.Length == 0
                    ? $"slot {slot} is empty"
                    : $"slot {slot} begins with no generation: {text[..Math.Min(20, text.Length)]}";

            int generation = int.Parse(match.Groups[1].Value);
            if (text != $"generation {generation}\n" + string.Concat(Enumerable.Repeat($"{generation:00000000}", 512)))
                return $"slot {slot} of generation {generation} holds a mix or a part ({text.Length} characters)";
            if (generation < generations.GetValueOrDefault(slot))
                return $"slot {slot} went back from generation {generations[slot]} to {generation}";

            generations[slot] = generation;
            count++;
        }

        return null;
    }

    private static FileInfo[] Leftovers(string data) =>
        Directory.Exists(data)
            ? new DirectoryInfo(data).GetFiles("*.sav.*" + AtomicFile.TemporaryExtension, SearchOption.AllDirectories)
            : [];

    [GeneratedRegex(@"^generation (\d+)\n")]
    private static partial Regex Generation();
}
