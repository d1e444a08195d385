using System.Net;
using Outpost.Host;
using Vurn.Packer;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// The sample, installed on a machine and with two servers of its own, so that tests do not meet. It is packed once for the
/// whole test run; an installation is a copy of the small package with other addresses in its config.
/// </summary>
internal sealed class SampleGame : IDisposable
{
    private const string Package = "installed";

    private static readonly Lazy<(SampleBuild Build, PackReport Report)> s_Packed = new(() =>
    {
        // Beside the tests, where the art lasts from one run to the next. The folder stays locked until the run ends.
        var build = new SampleBuild(Path.Join(AppContext.BaseDirectory, "sample-build"));
        return (build, build.Pack(new Addresses("http://nowhere.invalid", new IPEndPoint(IPAddress.None, 0))));
    });

    public SampleGame()
    {
        Delivery = new LoopbackServer(Build.DeliveryFolder);
        SampleBuild.CopyFiles(Build.PackageFolder, Machine.Files[Package]);
        new Addresses(Delivery.Url, Server.EndPoint).WriteTo(Machine.Files[Package]);
    }

    /// <summary>Shared by all tests: change nothing in it.</summary>
    public static SampleBuild Build => s_Packed.Value.Build;

    public TestMachine Machine { get; } = new();

    public LoopbackServer Delivery { get; }

    public GameServer Server { get; } = new();

    /// <summary>The path below the delivery root of the one file that begins so, such as "/assets/title_".</summary>
    public static string DeliveredFile(string beginning) =>
        s_Packed.Value.Report.Files.Single(file => file.Path.StartsWith($"cdn{beginning}")).Path["cdn".Length..];

    /// <summary>Presses a screen's key, as screens/list.lua has it, and waits until the screen is shown anew.</summary>
    public static void GoTo(LiveWindow window, string screen, string key) =>
        window.Process.WaitForNewLine($"Showing the {screen} screen.", after: () => window.Press(key));

    public static void WaitForScreen(ChildProcess client, string screen) => client.WaitForLine($"Showing the {screen} screen.");

    /// <summary>Closes the window, and asserts that the game ends well and has logged no error.</summary>
    public static void Quit(LiveWindow window)
    {
        window.Close();
        window.Process.AssertExits();
        window.Process.WaitForLine("Goodbye.");
        Assert.DoesNotContain(window.Process.ErrorLines, line => line.StartsWith("error:"));
    }

    /// <summary>What the client wrote to its log file, one entry a line after the time it was logged at.</summary>
    /// <remarks>For a machine that has run the client once, and after it has ended, when every line is in the file.</remarks>
    public string[] LoggedLines() => File.ReadAllLines(Assert.Single(
        Directory.GetFiles(Machine.Files["user data"], "Mobile-*.log", SearchOption.AllDirectories)));

    /// <summary>Starts the client in a window. Saves and downloads last from one start to the next.</summary>
    public LiveWindow Open(params string[] options) => Machine.OpenWindow(TestMachine.Vurn, ["run", Package, .. options]);

    public ChildProcess StartHeadless() => Machine.Start(TestMachine.Vurn, "run", Package, "--headless");

    /// <summary>Opens a window and goes on to a screen.</summary>
    public LiveWindow OpenAt(string screen, string key)
    {
        var window = Open();
        WaitForScreen(window.Process, "title");
        GoTo(window, screen, key);
        return window;
    }

    /// <summary>Keeps a delivered file from arriving until the result is called.</summary>
    public Action Withhold(string path)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Delivery.ServeNext(path, HttpReply.Ok(File.ReadAllBytes(Build.DeliveryFolder + path)).Stalled(until: release.Task));
        return release.SetResult;
    }

    public void Dispose()
    {
        Machine.Dispose();
        Server.Dispose();
        Delivery.Dispose();
    }
}
