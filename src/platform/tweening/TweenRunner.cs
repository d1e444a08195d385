namespace Vurn.Tweening;

/// <summary>Advances every tween once a frame, between the updates and the late updates, the oldest first.</summary>
internal sealed class TweenRunner : EngineModule
{
    private readonly List<Tween> m_Tweens = [];

    public int Count => m_Tweens.Count;

    public void Add(Tween tween) => m_Tweens.Add(tween);

    protected override void AfterUpdate()
    {
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;

        // Counted first: what a callback starts waits for the next frame.
        int count = m_Tweens.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var tween = m_Tweens[i];
            if (tween.IsPart)
                continue;

            tween.Advance(scaled, unscaled);
            if (tween.IsKilled)
                continue;

            if (kept != i)
                m_Tweens[kept] = tween;
            kept++;
        }

        m_Tweens.RemoveRange(kept, count - kept);
    }
}
