/*
 * Packs the same game more than once and compares snapshots to see what a later patch may change.
 * Files on the CDN pile up from patch to patch, while the package is replaced as a whole and
 * update.ini says which patch is current. Tests that need an earlier state take its snapshot
 * before they change the game, because the next pack writes to the same output folder.
 */
namespace Vurn.Packer.Tests;

/// <summary>Packing again, and the key that all patches share.</summary>
public sealed class PatchTests : IDisposable
{
    private readonly Studio m_Studio = new();

    public PatchTests() => m_Studio.WriteEach("old", "Assets/a.txt", "Assets/b.txt", "Assets/Resources/gone.txt");

    public void Dispose() => m_Studio.Dispose();

    [Fact]
    public void The_same_game_packs_to_the_same_bytes_wherever_it_lies()
    {
        m_Studio.Write("Assets/Lua/Main.lua", "return 1")
            .Write("Assets/Proto/a.proto", """syntax = "proto3"; message A {}""")
            .Write(
                $"{TestConfig.Folder}/Crypto.txt",
                "[Lua]\nIsEncrypt=true\nKey=k\n[Crypto]\nIsEncrypt=True\nSecrectKey=0123456789abcdef")
            .Pack();
        // The copy includes signing.key, so both packs sign with the same key. Encryption is on,
        // so anything random or bound to the folder would make the outputs differ.
        FileUtil.CopyDirectory(m_Studio.Files["game"], m_Studio.Files["elsewhere/game"]);

        GamePacker.Pack(new PackOptions(m_Studio.Files["elsewhere/game"], m_Studio.Files["second"]));

        Assert.Equal(m_Studio.Snapshot("out"), m_Studio.Snapshot("second"));
    }

    [Fact]
    public void A_patch_adds_only_what_changed_keeps_the_older_files_and_replaces_the_package()
    {
        m_Studio.Pack(patch: 1);
        var first = m_Studio.Snapshot("out/cdn");
        m_Studio.Write("Assets/b.txt", "new");
        File.Delete(m_Studio.Files["game/Assets/Resources/gone.txt"]);

        var report = m_Studio.Pack(patch: 2);

        // One changed asset costs three files: its bundle, the new manifest and update.ini.
        string[] written = [$"cdn/assets/{m_Studio.BundlesFor("Assets/b.txt")[0]}", m_Studio.ManifestPath, "cdn/update.ini"];
        var delivered = report.Files.Where(file => file.Path.StartsWith("cdn/") && !file.IsUnchanged);
        Assert.Equal(written, delivered.Select(file => file.Path));
        // Except compares path and hash together, so this lists what was removed or altered since
        // the first patch. The old bundle of b.txt must still be there.
        Assert.Equal(["update.ini"], first.Except(m_Studio.Snapshot("out/cdn")).Select(file => file.Key));
        Assert.Equal("2", m_Studio.WebValue("PatchVersion"));
        Assert.Equal("new"u8, m_Studio.Download("Assets/b.txt"));
        // The one match is the new bundle of b.txt. Its old bundle and the deleted resource have
        // left the package.
        Assert.Single(m_Studio.Snapshot("out/app").Keys, path => path.Contains("b.txt") || path.Contains("gone"));
        // Just app and cdn may remain, with no working folder beside them.
        Assert.Equal(2, Directory.GetFileSystemEntries(m_Studio.Files["out"]).Length);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_package_and_the_announced_patch_as_they_were()
    {
        m_Studio.Pack(patch: 1);
        var package = m_Studio.Snapshot("out/app");
        m_Studio.Write("Assets/b.txt", "new");
        // A file in the place of the new patch's folder makes the write itself fail, after the
        // game has been read without a fault.
        m_Studio.Files.Write("out/cdn/patch/2", "a file where the folder would go");

        Assert.Contains("patch/2", Assert.Throws<AssetException>(() => m_Studio.Pack(patch: 2)).Message);

        // Download starts from update.ini, so getting the old text shows that patch 1 is still the
        // announced one.
        Assert.Equal("old"u8, m_Studio.Download("Assets/b.txt"));
        Assert.Equal(package, m_Studio.Snapshot("out/app"));
        Assert.Equal(2, Directory.GetFileSystemEntries(m_Studio.Files["out"]).Length);
    }

    [Fact]
    public void The_patch_number_defaults_to_the_one_that_the_program_ships_with()
    {
        File.AppendAllText(m_Studio.Files[$"game/{TestConfig.Folder}/UpdateConfig.txt"], "\nPatchVersion=7");

        m_Studio.Pack();

        Assert.StartsWith("cdn/patch/7/", m_Studio.ManifestPath);
    }

    [Fact]
    public void A_missing_key_is_made_once_kept_private_and_never_shipped_and_a_changed_one_is_pointed_out()
    {
        m_Studio.Pack();
        string keyFile = m_Studio.Files["game/signing.key"];
        // The existing package still carries the public key of the deleted one, which is how the
        // next pack can tell that the key has changed.
        File.Delete(keyFile);

        var warnings = m_Studio.Pack().Warnings;

        Assert.Collection(warnings, made => Assert.Contains("new signing key", made), other => Assert.Contains("refuse", other));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        // The check uses the public key in the new package, so even bundles of unchanged assets
        // must have been signed again.
        Assert.Equal("old"u8, m_Studio.Download("Assets/a.txt"));
        Assert.All(m_Studio.Snapshot().Keys, path => Assert.True(m_Studio.Output(path).AsSpan().IndexOf("PRIVATE"u8) < 0));
        // The key made above is found again and agrees with the package, so neither warning
        // returns.
        Assert.Empty(m_Studio.Pack().Warnings);
    }
}
