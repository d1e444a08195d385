using Vurn.Desktop;
using Vurn.Engine;

namespace Vurn.App;

/// <summary>Puts a host, the engine and a game folder together, and plays until the game quits.</summary>
internal sealed class Player
{
    public required GameOptions Folders { get; init; }

    public required Vector2Int Size { get; init; }

    public required bool IsHeadless { get; init; }

    public required bool IsOffscreen { get; init; }

    public required GameLoop Loop { get; init; }

    public required string? ScreenshotPath { get; init; }

    public void Play()
    {
        using var signals = new QuitSignals();
        using var log = new ConsoleLog();
        PrepareFolders();

        using var host = OpenHost();
        using var game = new Game(host, Folders);
        signals.SendTo(game);
        SceneManager.LoadStartupScene();
        Loop.Run(game);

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

    private void PrepareFolders()
    {
        if (!File.Exists(Path.Combine(Folders.DataPath, Game.StartupScenePath)))
            throw new UsageException($"{Folders.DataPath} is not a game: name a folder that holds {Game.StartupScenePath}.");

        Write("--data", Folders.PersistentDataPath, () => Directory.CreateDirectory(Folders.PersistentDataPath));
        if (Path.GetDirectoryName(ScreenshotPath) is { } folder)
            Write("--screenshot", folder, () => Directory.CreateDirectory(folder));
    }

    private IHost OpenHost() => IsHeadless
        ? new HeadlessHost { ScreenSize = Size }
        : new DesktopHost(Size, IsOffscreen, Path.GetFileName(Folders.DataPath)) { WaitsForDisplay = Loop.FixedStep is null };
}
