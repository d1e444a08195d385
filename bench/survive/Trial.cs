namespace Vurn.Survive;

/// <summary>One way of mistreating the client, and what it must come through. Every subclass here is found and run.</summary>
internal abstract class Trial
{
    /// <summary>The heading of the findings, and the word that selects the trial on the command line.</summary>
    public abstract string Name { get; }

    /// <param name="scale">1 for the whole trial; CI's short form gives less, down to a few rounds of each kind.</param>
    /// <param name="random">Seeded, so that a failed run can be repeated with its seed.</param>
    public abstract IEnumerable<Finding> Run(double scale, Random random);
}

/// <summary>What a trial saw, and whether the client came through it.</summary>
internal sealed record Finding(string What, string Detail, bool IsSound);
