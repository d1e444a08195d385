namespace Vurn.Engine;

/// <summary>Runs a game's frames against the wall clock until it quits.</summary>
public sealed class GameLoop
{
    /// <summary>Quits after this many frames.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Makes every frame last this many seconds of game time, and runs them as fast as they come.</summary>
    public double? FixedStep { get; init; }

    /// <summary>Runs at least one frame. The last is drawn but not shown, so that it can still be captured.</summary>
    public void Run(Game game)
    {
        var pacer = new FramePacer();
        double lastStart = Time.RealtimeSinceStartup;
        while (true)
        {
            double start = Time.RealtimeSinceStartup;
            game.RunFrame(FixedStep ?? start - lastStart);
            lastStart = start;
            if (game.IsQuitRequested || Time.FrameCount >= FrameLimit)
                return;

            game.Host.Present();
            if (FixedStep is null)
                Thread.Sleep(TimeSpan.FromSeconds(pacer.WaitAfterFrame(Time.RealtimeSinceStartup, Application.TargetFrameRate)));
        }
    }
}
