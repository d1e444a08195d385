namespace Vurn.EndToEnd.Tests;

/// <summary>`vurn pack` on a game that is in order.</summary>
public sealed class PackTests : IDisposable
{
    private readonly TestMachine m_Machine = new();

    public PackTests()
    {
        SmallGame.Write(m_Machine.Files);
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Lua/Main.lua", "return 1");
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Resources/big.bytes", new byte[1536]);
    }

    public void Dispose() => m_Machine.Dispose();

    [Fact]
    public void Every_file_is_printed_with_its_size_and_a_second_process_packs_the_same_bytes()
    {
        var first = Pack("first");
        Pack("second");

        var files = Contents("first");
        Assert.Equal(files, Contents("second"));
        Assert.All(files.Keys, path => Assert.Single(first.Lines, line => line.EndsWith($"B  {path}")));
        Assert.Contains("    1.5 KB  app/Assets/Resources/big.bytes", first.Lines);
        Assert.Empty(first.ErrorLines);
    }

    [Fact]
    public void The_patch_and_the_key_can_be_named_and_the_report_tells_what_is_new()
    {
        Pack("out", "--key", "keys/game.key");
        m_Machine.Files.Write($"{SmallGame.Folder}/Assets/Lua/Main.lua", "return 2");

        var patch = Pack("out", "--key", "keys/game.key", "--patch", "5");

        Assert.Contains("PatchVersion=5", File.ReadAllLines(m_Machine.Files[$"out/cdn{TestConfig.WebConfigPath}"]));
        Assert.Contains(patch.Lines, line => line.Contains("cdn, 5 files, of which 3 new"));
        Assert.False(File.Exists(m_Machine.Files[$"{SmallGame.Folder}/signing.key"]));
    }

    private ChildProcess Pack(params string[] arguments)
    {
        var vurn = m_Machine.Start(TestMachine.Vurn, ["pack", SmallGame.Folder, .. arguments]);
        vurn.AssertExits();
        return vurn;
    }

    private Dictionary<string, byte[]> Contents(string folder) =>
        Directory.EnumerateFiles(m_Machine.Files[folder], "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(m_Machine.Files[folder], file), File.ReadAllBytes);
}
