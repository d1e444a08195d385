namespace Vurn.Bench;

/// <summary>One group of measurements. Every subclass in this project is found and run.</summary>
internal abstract class Benchmark
{
    /// <summary>The heading of the figures, and the word that selects them on the command line.</summary>
    public abstract string Name { get; }

    public abstract IEnumerable<Figure> Run();
}

/// <summary>A measured value beside the target it has to meet, if it has one.</summary>
internal sealed record Figure(string What, double Value, string Unit, string Target = "", bool IsMet = true)
{
    public static Figure AtMost(string what, double value, double limit, string unit) =>
        new(what, value, unit, $"at most {limit:#,0.###}", value <= limit);

    public static Figure AtLeast(string what, double value, double limit, string unit) =>
        new(what, value, unit, $"at least {limit:#,0.###}", value >= limit);
}
