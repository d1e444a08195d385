namespace Vurn.Tweening;

/// <summary>Moves up to four numbers along a straight line: a float, a vector or a colour.</summary>
[Scriptable]
public sealed class ValueTween : Tween
{
    private readonly Vector4 m_End;
    private Vector4 m_Start;
    private Func<Vector4>? m_GetStart;
    private Action<Vector4>? m_Set;

    internal ValueTween(Vector4 from, Vector4 to, float duration, Action<Vector4>? set) : base(duration)
    {
        Value = m_Start = from;
        m_End = to;
        m_Set = set;
    }

    /// <summary>The value last written. A float fills all four numbers, and a colour is red, green, blue and alpha.</summary>
    [Scriptable]
    public Vector4 Value { get; private set; }

    /// <summary>Sends the value somewhere else from now on.</summary>
    public ValueTween Bind(Action<Vector4> set)
    {
        m_Set = set;
        return this;
    }

    /// <summary>Has the start value read when the tween starts, after its delay.</summary>
    public ValueTween StartingAt(Func<Vector4> get)
    {
        m_GetStart = get;
        return this;
    }

    protected override void Begin()
    {
        if (m_GetStart is not null)
            m_Start = m_GetStart();
    }

    protected override void Apply(float progress)
    {
        // In this form a number that is not meant to move stays exact, and so does the end value.
        Value = progress == 1 ? m_End : m_Start + (m_End - m_Start) * progress;
        m_Set?.Invoke(Value);
    }
}
