/*
 * Defines the `run` subcommand and maps its options onto a Player. The constructor registers the
 * options, a validator against clashes with --headless, and the action. Run opens the folder as a
 * package, or as sources with --editor, plays the game and disposes of it. Three expected kinds of
 * exception become one line and a refusal code, and others go on up.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vurn.Desktop;
using Vurn.Engine;

namespace Vurn.App;

/// <summary>The arguments of `vurn run`.</summary>
internal sealed class RunCommand : Command
{
    /// <summary>
    /// The help text of --size repeats this value, so the two must change together.
    /// </summary>
    private static readonly Vector2Int s_DefaultSize = new(1280, 720);

    private readonly Argument<string?> m_Game =
        Values.Folder("APP", "The application package that 'vurn pack' wrote; with --editor, the game's folder");

    private readonly Option<bool> m_Editor = Values.Switch("--editor", "Plays a game folder unpacked, in editor resource mode");

    private readonly Option<string?> m_Data = Values.Option(
        "--data", "DIR", "The persistent-data folder (default: the user's data folder for this game)", Values.FullPath);

    private readonly Option<Vector2Int?> m_Size =
        Values.Option("--size", "WxH", "The window's size (default: 1280x720)", Values.Size);

    private readonly Option<bool> m_Headless = Values.Switch("--headless", "No window, graphics or sound; everything else runs");
    private readonly Option<bool> m_Offscreen = Values.Switch("--offscreen", "Draws with real graphics but opens no window");
    private readonly Option<int?> m_Frames = Values.Option("--frames", "N", "Quits after N frames", Values.Count);

    private readonly Option<double?> m_FixedStep =
        Values.Option("--fixed-step", "S", "Every frame lasts S seconds of game time, and frames are not paced", Values.Seconds);

    private readonly Option<string?> m_Screenshot =
        Values.Option("--screenshot", "FILE", "Writes the last frame as a PNG", Values.FullPath);

    public RunCommand() : base("run", "Plays a game")
    {
        Add(m_Game);
        Option[] options = [m_Editor, m_Data, m_Size, m_Headless, m_Offscreen, m_Frames, m_FixedStep, m_Screenshot];
        foreach (var option in options)
            Add(option);

        // Validators run during parsing, so their errors reach Program with the other parse errors
        // and the action never starts.
        Validators.Add(RefuseDrawingWhenHeadless);
        SetAction(Run);
    }

    private void RefuseDrawingWhenHeadless(CommandResult result)
    {
        foreach (var drawing in new Option[] { m_Offscreen, m_Screenshot })
        {
            // An option that was left out can still have a result, marked Implicit, so only one
            // that was typed counts. `--headless --screenshot a.png` is refused, and `--headless`
            // alone is not.
            if (result.GetValue(m_Headless) && result.GetResult(drawing) is { Implicit: false })
                result.AddError($"{drawing.Name} needs graphics, and --headless has none: use --offscreen in its place.");
        }
    }

    private int Run(ParseResult parsed)
    {
        // Options that were left out give null, or false for switches. Only the size gets its
        // default here; the frame limit, the fixed step and the screenshot path are passed on as
        // null.
        var player = new Player
        {
            Size = parsed.GetValue(m_Size) ?? s_DefaultSize,
            IsHeadless = parsed.GetValue(m_Headless),
            IsOffscreen = parsed.GetValue(m_Offscreen),
            Loop = new GameLoop { FrameLimit = parsed.GetValue(m_Frames), FixedStep = parsed.GetValue(m_FixedStep) },
            ScreenshotPath = parsed.GetValue(m_Screenshot),
        };

        try
        {
            var (folder, data) = (parsed.GetValue(m_Game)!, parsed.GetValue(m_Data));
            // Opened inside the try, so that a folder of the wrong kind is refused in the same way
            // as a failure during play. The using also removes the scratch folder that OpenSources
            // makes, even if play throws.
            using var game = parsed.GetValue(m_Editor)
                ? PlayableGame.OpenSources(folder, data)
                : PlayableGame.OpenPackage(folder, data);
            player.Play(game);
            return ExitCode.Success;
        }
        catch (Exception exception) when (exception is UsageException or HostException or AssetException)
        {
            return ExitCode.Refuse(exception.Message);
        }
    }
}
