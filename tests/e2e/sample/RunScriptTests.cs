using Outpost.Art;
using Outpost.Host;

namespace Vurn.EndToEnd.Tests;

/// <summary>./run.sh, as a newcomer meets it.</summary>
public sealed class RunScriptTests : IDisposable
{
    private static readonly string s_Script = Path.GetFullPath("../../../../run.sh", AppContext.BaseDirectory);

    private readonly TestMachine m_Machine = new();

    public RunScriptTests()
    {
        m_Machine.Environment["OUTPOST_BUILD"] = m_Machine.Files["build"];

        // Build servers would outlive the test.
        m_Machine.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        m_Machine.Environment["UseSharedCompilation"] = "false";
    }

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void It_makes_packs_serves_and_plays_the_sample_and_stops_with_the_client()
    {
        var display = m_Machine.ConnectDisplay();
        var script = m_Machine.Start(s_Script, "--size", "960x540");

        // Unless the tests themselves are a release build, it has everything to compile first.
        Patience.Until(() => script.HasExited || script.Lines.Any(IsServing), () => script.Log, TimeSpan.FromMinutes(4));
        var window = new LiveWindow(display, script, SampleBuild.Name);
        script.WaitForLine("The server says: Welcome to the frontier");
        window.WaitForPicture("sample-run-script", TitlePicture.AssertDrawn);

        // Only the script's own process gets the signal, and the client still quits in good order.
        script.Signal("TERM");
        script.AssertExits();
        script.WaitForLine("Goodbye.");
        Assert.DoesNotContain(script.ErrorLines, line => line.StartsWith("error:"));

        static bool IsServing(string line) => line.StartsWith("Serving");
    }

    [Fact]
    public void The_art_is_the_same_every_time_and_is_made_again_only_when_some_is_missing()
    {
        string folder = m_Machine.Files["art"];
        var paths = ArtBuilder.Build(folder);
        Assert.All(paths, path => Assert.Equal(Read(SampleGame.Build.GameFolder, path), Read(folder, path)));

        File.WriteAllBytes(Path.Join(folder, paths[0]), []);
        ArtBuilder.Build(folder);
        Assert.Empty(Read(folder, paths[0]));

        File.Delete(Path.Join(folder, paths[^1]));
        ArtBuilder.Build(folder);
        Assert.NotEmpty(Read(folder, paths[^1]));

        static byte[] Read(string root, string path) => File.ReadAllBytes(Path.Join(root, path));
    }
}
