namespace Vurn.Widgets;

/// <summary>A component's named animation: steps on one time line that change its widgets' properties.</summary>
/// <remarks>It runs on unscaled time, and ends with its component.</remarks>
[Scriptable]
public sealed class Transition
{
    /// <summary>A transition that is far shorter than a frame must not hang the game with its hooks.</summary>
    private const int MostPassesAnUpdate = 100;

    private readonly ComponentWidget m_Owner;
    private readonly TransitionDescription m_Description;
    private readonly TransitionTrack[] m_Tracks;
    private readonly Dictionary<string, Action> m_Hooks = [];
    private Playback? m_Playback;

    internal Transition(ComponentWidget owner, TransitionDescription description, TransitionTrack[] tracks)
    {
        m_Owner = owner;
        m_Description = description;
        m_Tracks = tracks;
    }

    [Scriptable]
    public string Name => m_Description.Name;

    /// <summary>Seconds of one whole pass at a time scale of 1.</summary>
    [Scriptable]
    public float Duration => m_Description.Duration;

    /// <summary>True from the call that plays it, through its delay, until just before its callback.</summary>
    [Scriptable]
    public bool IsPlaying => m_Playback is not null && !m_Owner.IsDisposed;

    /// <summary>Applies to the delay too, and to a play that is under way; 0 holds it still.</summary>
    [Scriptable]
    public float TimeScale
    {
        get;
        set
        {
            field = Tween.CheckTimeScale(value);
            m_Playback?.Clock.SetTimeScale(value);
        }
    } = 1;

    /// <summary>Shows the first pose inside the call. A play that is under way is dropped, with its callback.</summary>
    /// <param name="times">Negative for ever; 0 counts as 1.</param>
    /// <param name="endTime">0 or less for the end.</param>
    [Scriptable]
    public void Play(int times = 1, float delay = 0, float startTime = 0, float endTime = -1, Action? onComplete = null)
    {
        float end = endTime > 0 ? Math.Min(endTime, Duration) : Duration;
        Start(new Stretch(Math.Clamp(startTime, 0, end), end, IsReversed: false), times, delay, onComplete);
    }

    /// <summary>Like <see cref="Play"/>, from the end to the start.</summary>
    [Scriptable]
    public void PlayReverse(int times = 1, float delay = 0, Action? onComplete = null) =>
        Start(new Stretch(Duration, 0, IsReversed: true), times, delay, onComplete);

    /// <summary>Ends the play without its remaining hooks and its callback.</summary>
    /// <param name="jumpToEnd">False leaves the widgets as they are, half way.</param>
    [Scriptable]
    public void Stop(bool jumpToEnd = true)
    {
        if (m_Playback is not { } playback)
            return;

        m_Playback = null;
        playback.Clock.Kill();
        if (jumpToEnd)
            Pose(playback.Stretch.To, playback.Stretch.IsReversed);
    }

    /// <summary>Has the hook called whenever a play passes the label, in place of its last one. Null removes it.</summary>
    [Scriptable]
    public void SetHook(string label, Action? hook)
    {
        if (!m_Description.Labels.Any(known => known.Name == label))
            throw new ArgumentException($"The transition \"{Name}\" has no label \"{label}\".");

        if (hook is null)
            m_Hooks.Remove(label);
        else
            m_Hooks[label] = hook;
    }

    [Scriptable]
    public void ClearHooks() => m_Hooks.Clear();

    internal void UpdateAutoPlay()
    {
        if (m_Description.AutoPlay is not { } auto)
            return;

        if (!m_Owner.IsOnStage)
            Stop();
        else if (!IsPlaying)
            Play(auto.Times, auto.Delay);
    }

    private void Start(Stretch stretch, int times, float delay, Action? onComplete)
    {
        if (m_Owner.IsDisposed)
            return;

        Stop(jumpToEnd: false);
        var clock = m_Owner.Own(Tween.To(0f, 1f, Math.Abs(stretch.To - stretch.From)));
        var playback = m_Playback = new Playback(clock, stretch);
        clock.Bind(share => Update(playback, share.X))
            .SetEase(Ease.Linear)
            .SetLoops(times)
            .SetDelay(delay)
            .SetTimeScale(TimeScale)
            .OnKill(() => Forget(playback))
            .OnComplete(() =>
            {
                Forget(playback);
                onComplete?.Invoke();
            });

        foreach (var track in m_Tracks)
            track.Begin(stretch.IsReversed);
        Pose(stretch.From, stretch.IsReversed);
    }

    private void Forget(Playback playback)
    {
        if (m_Playback == playback)
            m_Playback = null;
    }

    private void Update(Playback playback, float share)
    {
        var (clock, stretch) = (playback.Clock, playback.Stretch);
        long pass = clock.IsComplete ? clock.Loops - 1 : clock.CompletedLoops;
        for (long left = Math.Min(pass - playback.Pass, MostPassesAnUpdate); left > 0; left--)
        {
            RunTo(playback, stretch.To);
            playback.NextLabel = 0;
        }

        playback.Pass = pass;
        RunTo(playback, share == 1 ? stretch.To : float.Lerp(stretch.From, stretch.To, share));
    }

    /// <summary>Stops at each hook, so that it sees the widgets as they are at its label, however long the frame.</summary>
    private void RunTo(Playback playback, float time)
    {
        var labels = m_Description.Labels;
        var stretch = playback.Stretch;
        for (; playback.NextLabel < labels.Length && IsCurrent(playback); playback.NextLabel++)
        {
            var label = labels[stretch.IsReversed ? labels.Length - 1 - playback.NextLabel : playback.NextLabel];
            if (stretch.IsReversed ? label.Time < time : label.Time > time)
                break;

            if ((stretch.IsReversed || label.Time >= stretch.From) && m_Hooks.TryGetValue(label.Name, out var hook))
            {
                Pose(label.Time, stretch.IsReversed);
                EngineLog.Guard(hook, static hook => hook());
            }
        }

        if (IsCurrent(playback))
            Pose(time, stretch.IsReversed);
    }

    /// <summary>False once a hook has stopped the play, begun another or disposed of the component.</summary>
    private bool IsCurrent(Playback playback) => m_Playback == playback && !m_Owner.IsDisposed;

    private void Pose(float time, bool isReversed)
    {
        foreach (var track in m_Tracks)
            track.Show(time, isReversed);
    }

    private readonly record struct Stretch(float From, float To, bool IsReversed);

    private sealed class Playback(Tween clock, Stretch stretch)
    {
        public Tween Clock => clock;

        public Stretch Stretch => stretch;

        public long Pass { get; set; }

        /// <summary>Counted in the direction of play.</summary>
        public int NextLabel { get; set; }
    }
}
