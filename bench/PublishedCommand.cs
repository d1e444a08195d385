using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Vurn.Bench;

/// <summary>The `vurn` command as players get it: published for this machine and compiled ahead of time.</summary>
internal static class PublishedCommand
{
    private static readonly Lazy<string> s_Path = new(Publish);

    /// <summary>The first call publishes the command, which takes a while.</summary>
    public static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo(s_Path.Value, arguments) { RedirectStandardOutput = true })!;

    private static string Publish()
    {
        string root = typeof(PublishedCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(item => item.Key == "RepoRoot").Value!;
        string folder = Path.Combine(root, "artifacts/published");
        string[] arguments = [folder, RuntimeInformation.RuntimeIdentifier];

        var start = new ProcessStartInfo(Path.Combine(root, "tools/publish.sh"), arguments) { RedirectStandardOutput = true };
        using var publish = Process.Start(start)!;
        string output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        return publish.ExitCode == 0 ? Path.Combine(folder, "vurn") : throw new InvalidOperationException(output);
    }
}
