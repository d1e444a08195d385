using System.Runtime.InteropServices;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// A player's machine for one test: a home folder, silent speakers, and no display until a window is asked for.
/// Whatever was started on it ends with it.
/// </summary>
internal sealed class TestMachine : IDisposable
{
    public const string Vurn = "vurn";
    public const string Probe = "Vurn.Probe";

    private readonly List<ChildProcess> m_Processes = [];
    private VirtualDisplay? m_Display;

    public TestMachine() => Environment = new()
    {
        ["DOTNET_ROOT"] = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../..")),
        ["XDG_DATA_HOME"] = Files["user data"],
        ["XDG_RUNTIME_DIR"] = null,
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["XMODIFIERS"] = null,
        ["SDL_VIDEO_DRIVER"] = null,
        ["SDL_AUDIO_DRIVER"] = "dummy",

        // With XInput2, openbox's replay of an instant click makes it arrive twice.
        ["SDL_VIDEO_X11_XINPUT2"] = "0",

        // Software rendering would take every core, for each of the tests that run side by side.
        ["LP_NUM_THREADS"] = "2",
    };

    public TempFolder Files { get; } = new();

    /// <summary>For the programs started from now on; null removes a variable.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>Starts <see cref="Vurn"/>, <see cref="Probe"/>, or a program given by its full path.</summary>
    public ChildProcess Start(string program, params string[] arguments)
    {
        // A shell makes its background jobs, the test run among them, ignore Ctrl+C, and their children inherit that.
        string path = Path.Combine(AppContext.BaseDirectory, program);
        var process = new ChildProcess("env", ["--default-signal", $"--chdir={Files.Root}", path, .. arguments], Environment);
        m_Processes.Add(process);
        return process;
    }

    public LiveWindow OpenWindow(string program, params string[] arguments) => new(ConnectDisplay(), Start(program, arguments));

    /// <summary>Gives the programs started from now on a display.</summary>
    public VirtualDisplay ConnectDisplay()
    {
        m_Display ??= new VirtualDisplay();
        Environment["DISPLAY"] = m_Display.Name;
        return m_Display;
    }

    public void Dispose()
    {
        foreach (var process in m_Processes)
            process.Dispose();
        m_Display?.Dispose();
        Files.Dispose();
    }
}
