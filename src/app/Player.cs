/*
 * Runs one game from start to end. Play prepares the folders, opens a headless or a desktop host,
 * makes the Game in it, starts the client and leaves the frames to Loop. Write turns file errors
 * into a UsageException that names the option to change.
 */
using Vurn.Client;
using Vurn.Desktop;
using Vurn.Engine;
using Vurn.SdkHost;

namespace Vurn.App;

/// <summary>Puts a host, the engine and the client together, and plays until the game quits.</summary>
internal sealed class Player
{
    public required Vector2Int Size { get; init; }

    public required bool IsHeadless { get; init; }

    public required bool IsOffscreen { get; init; }

    public required GameLoop Loop { get; init; }

    public required string? ScreenshotPath { get; init; }

    public void Play(PlayableGame playable)
    {
        using var signals = new QuitSignals();
        using var log = new ConsoleLog();
        // Comes before the host, so that an unusable path is refused before a window opens or a
        // frame is played.
        PrepareFolders(playable.Options.PersistentDataPath);

        // Disposal runs in reverse order: the game ends before its host, and the host before the
        // log.
        using var host = OpenHost(playable.Name);
        using var game = new Game(host, playable.Options);
        signals.SendTo(game);
        GameClient.Start();
        RunFrames(game);

        // The capture has to happen here, while the game and its host still exist.
        if (ScreenshotPath is { } path)
            Write("--screenshot", path, () => File.WriteAllBytes(path, Graphics.CaptureScreen().EncodeToPng()));
    }

    private static void Write(string option, string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"Cannot write to {path}. {exception.Message} Name another place with {option}.");
        }
    }

    private void RunFrames(Game game)
    {
        try
        {
            Loop.Run(game);
        }
        catch (Exception exception)
        {
            // The command line catches it further up, so the agent would never see it as unhandled.
            CrashAgent.Current.Report(exception);
            throw;
        }
    }

    private void PrepareFolders(string dataFolder)
    {
        Write("--data", dataFolder, () => Directory.CreateDirectory(dataFolder));
        // Without a screenshot path the folder is null too, and nothing is made.
        if (Path.GetDirectoryName(ScreenshotPath) is { } folder)
            Write("--screenshot", folder, () => Directory.CreateDirectory(folder));
    }

    /// <summary>
    /// A fixed step turns off waiting for the display, so that frames run unpaced.
    /// </summary>
    private IHost OpenHost(string title) => IsHeadless
        ? new HeadlessHost { ScreenSize = Size }
        : new DesktopHost(Size, IsOffscreen, title) { WaitsForDisplay = Loop.FixedStep is null };
}
