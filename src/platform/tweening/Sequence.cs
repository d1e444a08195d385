namespace Vurn.Tweening;

/// <summary>Tweens on one time line, which lasts as long as the part that ends last.</summary>
/// <remarks>A part keeps its delay, loops, ease and callbacks, but follows the sequence's clock and is killed with it.</remarks>
[Scriptable]
public sealed class Sequence : Tween
{
    /// <summary>Earlier than any part, those of no length included.</summary>
    private const double BeforeStart = -1;

    /// <summary>By their start, so that a later part reads its start value after the earlier ones have written.</summary>
    private readonly List<(double Start, Tween Tween)> m_Parts = [];
    private double m_IntervalsEnd;
    private double m_LastStart;
    private double m_Position = BeforeStart;

    [Scriptable]
    public Sequence() : base(0) => SetEase(Ease.Linear);

    public override float Duration => (float)End();

    /// <summary>Adds a part that starts the given seconds after the sequence does.</summary>
    [Scriptable]
    public Sequence Insert(float at, Tween part) => Add(Seconds(at), part);

    /// <summary>Adds a part that starts when everything so far has ended.</summary>
    [Scriptable]
    public Sequence Append(Tween part) => Add(End(), part);

    /// <summary>Adds a part that starts together with the one added last.</summary>
    [Scriptable]
    public Sequence Join(Tween part) => Add(m_LastStart, part);

    [Scriptable]
    public Sequence AppendInterval(float seconds)
    {
        RequireUnstarted();
        m_IntervalsEnd = End() + Seconds(seconds);
        return this;
    }

    internal override void Measure() => LoopSeconds = End();

    protected override void Apply(float progress) => Show(Math.Clamp(progress, 0, 1) * LoopSeconds);

    private protected override void ApplyStart() => Show(BeforeStart);

    private protected override void TurnLoop(float endProgress, bool restarts)
    {
        Apply(endProgress);
        if (restarts)
            Show(BeforeStart);
    }

    private protected override void KillParts()
    {
        foreach (var (_, part) in m_Parts)
            part.Kill();
    }

    private Sequence Add(double start, Tween part)
    {
        RequireUnstarted();
        if (part == this || part.IsPart || part.HasMoved || part.IsKilled)
            throw new ArgumentException("A part has to be a new tween that is in no other sequence.");
        if (part.Loops == Forever)
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence instead.");

        part.IsPart = true;
        m_Parts.Insert(m_Parts.FindLastIndex(other => other.Start <= start) + 1, (start, part));
        m_LastStart = start;
        return this;
    }

    private void RequireUnstarted()
    {
        if (HasMoved || IsKilled || IsPart)
            throw new InvalidOperationException("A sequence cannot grow once it has started, ended or joined another.");
    }

    private double End()
    {
        double end = m_IntervalsEnd;
        foreach (var (start, part) in m_Parts)
        {
            part.Measure();
            end = Math.Max(end, start + part.TotalSeconds);
        }

        return end;
    }

    private void Show(double position)
    {
        // Going back, the earliest part has the last word about a value that several parts share.
        bool isBackward = position < m_Position;
        m_Position = position;
        for (int i = 0; i < m_Parts.Count && m_Position == position; i++)
        {
            var (start, part) = m_Parts[isBackward ? m_Parts.Count - 1 - i : i];

            // Compared as the end was computed, since a subtraction could leave the part a hair short of it.
            part.Seek(position >= start + part.TotalSeconds ? part.TotalSeconds : position - start);
        }
    }
}
