/*
 * Finds the concrete benchmarks by reflection, so a new subclass takes part without being
 * registered but needs a public constructor without parameters.
 */
using Vurn.Bench;

// Runs every benchmark, or those whose names contain an argument, and prints the figures as a Markdown table.
var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => args.Length == 0 || args.Any(word => benchmark.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(benchmark => benchmark.Name);

Console.WriteLine("| benchmark | figure | measured | target | |");
Console.WriteLine("|---|---|---|---|---|");
foreach (var benchmark in benchmarks)
{
    foreach (var figure in benchmark.Run())
    {
        string verdict = figure.Target == "" ? "" : figure.IsMet ? "met" : "**missed**";
        // From 100 upwards the decimals go: 1234.6 prints as 1,235, while 12.3456 prints as
        // 12.346, given English separators.
        string value = figure.Value.ToString(figure.Value >= 100 ? "#,0" : "0.###");
        Console.WriteLine($"| {benchmark.Name} | {figure.What} | {value} {figure.Unit} | {figure.Target} | {verdict} |");
    }
}
