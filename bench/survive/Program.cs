using Vurn.Survive;

if (args is [ChildRun.Switch, string role, .. var rest])
    return role switch
    {
        FuzzTrial.Role => FuzzTrial.RunChild(rest),
        FramesTrial.Role => FramesTrial.RunChild(rest),
        _ => 2,
    };

// Runs every trial, or those whose names contain an argument, and prints the findings as a Markdown table.
// --short runs the form that CI runs; --seed N repeats a run.
double scale = args.Contains("--short") ? 0.05 : 1;
int seed = args.SkipWhile(word => word != "--seed").Skip(1).Select(int.Parse).FirstOrDefault(Environment.TickCount);
string[] words = [.. args.Where((word, i) => !word.StartsWith('-') && (i == 0 || args[i - 1] != "--seed"))];

// A mistyped option would otherwise go unnoticed and run the whole form of every trial.
if (args.FirstOrDefault(word => word.StartsWith('-') && word is not ("--short" or "--seed")) is { } unknown)
{
    Console.Error.WriteLine($"Unknown option {unknown}: the options are --short and --seed N.");
    return 2;
}

var trials = typeof(Trial).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Trial)) && !type.IsAbstract)
    .Select(type => (Trial)Activator.CreateInstance(type)!)
    .Where(trial => words.Length == 0 || words.Any(word => trial.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(trial => trial.Name)
    .ToArray();

Console.WriteLine($"Seed {seed}{(scale < 1 ? ", short form" : "")}.");
Console.WriteLine("| trial | finding | detail | |");
Console.WriteLine("|---|---|---|---|");
bool isSound = true;
foreach (var trial in trials)
{
    foreach (var finding in trial.Run(scale, new Random(seed)))
    {
        isSound &= finding.IsSound;
        Console.WriteLine($"| {trial.Name} | {finding.What} | {finding.Detail} | {(finding.IsSound ? "sound" : "**FAILED**")} |");
    }
}

return isSound ? 0 : 1;
