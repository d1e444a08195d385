/*
 * Packs a small game with the real `vurn pack` and checks both what it writes and what it prints.
 * The constructor adds a script, which a test can edit to make a patch, and a file of known size
 * to the sample project. Pack runs the program on that project and returns the finished process
 * for its output lines, while Contents reads a whole output folder for comparison.
 */
namespace Vurn.EndToEnd.Tests;

/// <summary>`vurn pack` on a game that is in order.</summary>
public sealed class PackTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public PackTests()
    {
        SmallGame.Write(m_Machine.Files);
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Lua/Main.lua", "return 1");
        // 1536 bytes are 1.5 KB of 1024 bytes, the size expected in the list.
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Resources/big.bytes", new byte[1536]);
    }

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void Only_the_summary_is_printed_unless_the_files_are_asked_for_and_a_second_process_packs_the_same_bytes()
    {
        var first = Pack("first");
        var second = Pack("second", "--list");

        var files = Contents("first");
        Assert.Equal(files, Contents("second"));
        // The ending "B" and two spaces fits sizes in bytes as well as in KB, and the full path
        // after it keeps one file from matching another's line.
        Assert.All(files.Keys, path => Assert.Single(second.Lines, line => line.EndsWith($"B  {path}")));
        Assert.Contains("    1.5 KB  app/Assets/Resources/big.bytes", second.Lines);
        Assert.Empty(first.ErrorLines);

        // The summary of each part, and the note on the new key.
        Assert.Equal(4, first.Lines.Length);
        Assert.StartsWith("Packed patch 1 into ", first.Lines[0]);
        Assert.Matches(@"^ +[\d.]+ KB  app, \d+ files$", first.Lines[1]);
        Assert.StartsWith("Note: ", first.Lines[3]);
        // The list takes files.Count lines and the headline one; what remains are the two part
        // summaries. The second pack finds the key in place, so it prints no note.
        Assert.Equal(first.Lines[1..3], second.Lines[(files.Count + 1)..]);
    }

    [Fact]
    public void The_patch_and_the_key_can_be_named_and_the_report_tells_what_is_new()
    {
        Pack("out", "--key", "keys/game.key");
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Lua/Main.lua", "return 2");

        // The patch goes into the same folder with the same key, and its number may skip ahead
        // from 1 to 5.
        var patch = Pack("out", "--key", "keys/game.key", "--patch", "5");

        Assert.Contains("PatchVersion=5", File.ReadAllLines(m_Machine.Files[$"out/cdn{TestConfig.WebConfigPath}"]));
        Assert.Contains(patch.Lines, line => line.Contains("cdn, 5 files, of which 3 new"));
        // A key named with `--key` takes the place of the one in the project folder, so none may
        // appear there.
        Assert.False(File.Exists(m_Machine.Files[$"{SmallGame.Folder}/signing.key"]));
    }

    private ChildProcess Pack(params string[] arguments)
    {
        var vurn = m_Machine.Start(TestMachine.Vurn, ["pack", SmallGame.Folder, .. arguments]);
        vurn.AssertExits();
        return vurn;
    }

    /// <summary>
    /// Paths are relative to the folder, so that two packs in different places have equal keys.
    /// </summary>
    private Dictionary<string, byte[]> Contents(string folder) =>
        Directory.EnumerateFiles(m_Machine.Files[folder], "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(m_Machine.Files[folder], file), File.ReadAllBytes);
}
