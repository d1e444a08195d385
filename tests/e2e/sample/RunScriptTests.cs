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
    public void A_call_builds_only_when_a_source_has_changed_since_the_last_build_that_succeeded()
    {
        const string Source = "src/app/Program.cs";
        var run = StandInRepository(Source);
        run(true);
        run(false);
        run(false);

        File.SetLastWriteTimeUtc(m_Machine.Files[Source], DateTime.UtcNow);
        run(true);
        run(false);

        // A change that the build may have missed is built again, and so is one whose build failed. The change comes as
        // the build begins, often within the same tick of the file system's clock as the script's mark: a few times over.
        for (int i = 0; i < 10; i++)
        {
            m_Machine.Environment["CHANGE_WHILE_BUILDING"] = m_Machine.Files[Source];
            File.SetLastWriteTimeUtc(m_Machine.Files[Source], DateTime.UtcNow);
            run(true);
            m_Machine.Environment["CHANGE_WHILE_BUILDING"] = null;
            run(true);
        }

        File.SetLastWriteTimeUtc(m_Machine.Files[Source], DateTime.UtcNow);
        m_Machine.Environment["FAIL_BUILD"] = "1";
        var failed = m_Machine.Start("/bin/bash", m_Machine.Files["run.sh"], "pack", "--help");
        failed.AssertExits(1);
        Assert.Equal(["Building...", "the build failed"], failed.ErrorLines);
        m_Machine.Environment["FAIL_BUILD"] = null;
        run(true);
        run(false);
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

    /// <summary>
    /// Copies the script into a repository of one source, with a stand-in for dotnet that builds by making the program, and
    /// fails or changes a source on the way when it is asked to. The call checks whether the script built before it ran it.
    /// </summary>
    private Action<bool> StandInRepository(string source)
    {
        const string Built = "artifacts/bin/Vurn.App/release/vurn.dll";
        m_Machine.Files.Write("run.sh", File.ReadAllBytes(s_Script));
        string tools = Path.Join(Path.GetDirectoryName(s_Script), "tools");
        m_Machine.Files.Write("tools/packages.sh", File.ReadAllBytes(Path.Join(tools, "packages.sh")));
        string[] sources = [source, "Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props", "global.json"];
        foreach (string file in sources)
            m_Machine.Files.Write(file, "");

        string dotnet = m_Machine.Files.Write("tools/bin/dotnet", $$"""
            #!/bin/sh
            if [ "$1" != build ]; then echo "ran $*"; exit; fi
            [ -z "$FAIL_BUILD" ] || { echo "the build failed"; exit 1; }
            [ -z "$CHANGE_WHILE_BUILDING" ] || touch "$CHANGE_WHILE_BUILDING"
            mkdir -p "$(dirname {{Built}})" && touch {{Built}}
            """);
        m_Machine.Start("/bin/chmod", "+x", dotnet).AssertExits();
        m_Machine.Environment["PATH"] = $"{Path.GetDirectoryName(dotnet)}:{Environment.GetEnvironmentVariable("PATH")}";

        return isBuilt =>
        {
            var run = m_Machine.Start("/bin/bash", m_Machine.Files["run.sh"], "pack", "--help");
            run.AssertExits();
            Assert.Equal(isBuilt ? ["Building..."] : [], run.ErrorLines);
            Assert.Equal([$"ran {m_Machine.Files[Built]} pack --help"], run.Lines.Except(run.ErrorLines));
        };
    }
}
