using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Outpost.Host;

/// <summary>The vurn command, as a child that shares this program's console.</summary>
internal static class ClientProcess
{
    private const int Sigterm = 15;

    /// <summary>Gives its exit code. A signal to this program asks the client to quit, so that the servers outlive it.</summary>
    public static async Task<int> RunAsync(string[] arguments)
    {
        string dotnet = Path.GetFullPath(Path.Join(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
        using var client = Process.Start(dotnet, [Path.Join(AppContext.BaseDirectory, "vurn.dll"), .. arguments]);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, PassOn);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, PassOn);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, PassOn);

        await client.WaitForExitAsync();
        return client.ExitCode;

        void PassOn(PosixSignalContext context)
        {
            context.Cancel = true;

            // On Windows the console has told the client already.
            if (!OperatingSystem.IsWindows() && !client.HasExited)
                _ = SendSignal(client.Id, Sigterm);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
