/*
 * Tests FileUtil on real files: splitting paths, copying and deleting directories, and packing
 * several files into one byte array and back. xUnit makes a new instance for each test case, so
 * each gets its own temporary folder, which Dispose removes. The pack tests share s_Pack, a
 * hand-written pack of two files, and damage copies of it.
 */
using CsCheck;

namespace Vurn.Client.Tests;

public sealed class FileUtilTests : IDisposable
{
    // "é" holds 01 02 03, and "b" is empty.
    private static readonly byte[] s_Pack = Convert.FromHexString(
        "000200000000" + "C3A9" + "000300000000" + "010203" + "000100000000" + "62" + "000000000000");

    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void Scripts_split_paths_and_pack_files()
    {
        using var game = new ClientGame().Start();
        // The paths pin down edge cases: the resources prefix is clipped just at the start, a name
        // ends at its first dot, and a bare file name has no directory to create. The bytes 0 and
        // 255 are not valid UTF-8 together, so content must pass through as bytes, not text.
        game.Run($$"""
            local util, root = Vurn.FileUtil, "{{m_Folder.Root}}"
            assert(util.ClipResourcesPath("Assets/Resources/UI/x.png") == "UI/x.png")
            assert(util.ClipResourcesPath("x/Assets/Resources/y") == "x/Assets/Resources/y")
            assert(table.concat(util.SplitDirectoryPath("a/b/c", true), "|") == "a|b")
            assert(table.concat(util.SplitDirectoryPath("/a/", false), "|") == "|a|")
            assert(util.SplitLeftPath("a/b/c") == "a/b" and util.SplitLeftPath("c") == "")
            assert(util.SplitRightPath("a/b/c") == "c" and util.SplitRightPath("c") == "c")
            assert(util.SplitFileName("a.b.c") == "a" and util.SplitFileName("a") == "a")
            assert(util.SplitFileExtend("a.b.c") == "b.c" and util.SplitFileExtend("a") == "")
            assert(util.GetRegularPath("a\\b\\c") == "a/b/c")

            util.MakeSureDirectoryByFilePath("bare")
            util.MakeSureDirectoryByFilePath(root .. "/x/y/file")
            util.WriteFile(root .. "/x/y/file", "\0\255")
            assert(util.SplitFiles(util.CombineFiles({ [root .. "/x/y/file"] = "name" })).name == "\0\255")
            assert(not pcall(util.GetSavedDirectoryPath))
            """);
        Assert.Equal(["[Fatal] [VurnPub] GetSavedDirectoryPath Can Be Use Only in Editor!"], game.Errors);
    }

    [Fact]
    public void Copying_replaces_only_the_start_of_each_path()
    {
        // Repeats the full source path inside the source folder, as in a/tmp/t/a/data.txt.
        // Replacing each occurrence of the source path, and not just the leading one, would send
        // this file to the wrong place.
        string nested = $"a{m_Folder["a"]}/data.txt";
        m_Folder.Write(nested, "nested");
        m_Folder.Write("a/data.txt", "new");
        m_Folder.Write("b/data.txt", "old");
        Directory.CreateDirectory(m_Folder["a/empty"]);

        Assert.True(FileUtil.CopyDirectory(m_Folder["a"], m_Folder["b"]));
        // A missing source gives false and must not leave an empty target behind, as the last
        // assertion checks.
        Assert.False(FileUtil.CopyDirectory(m_Folder["missing"], m_Folder["c"]));

        Assert.Equal("new", File.ReadAllText(m_Folder["b/data.txt"]));
        Assert.Equal("nested", File.ReadAllText(m_Folder["b" + nested[1..]]));
        Assert.True(Directory.Exists(m_Folder["b/empty"]));
        Assert.False(Directory.Exists(m_Folder["c"]));
    }

    [Fact]
    public void Deleting_takes_read_only_files_and_meta_siblings_but_follows_no_link()
    {
        string kept = m_Folder.Write("elsewhere/kept.txt", "");
        File.SetAttributes(m_Folder.Write("gone/deep/locked.txt", ""), FileAttributes.ReadOnly);
        // The link points at a folder outside the deleted one. Following it would remove kept.txt,
        // which the final listing expects to find.
        Directory.CreateSymbolicLink(m_Folder["gone/link"], m_Folder["elsewhere"]);
        m_Folder.Write("gone.meta", "");
        m_Folder.Write("emptied/deep/file", "");
        m_Folder.Write("orphan.meta", "");

        Assert.True(FileUtil.ForceDeleteDirectory(m_Folder["gone"]));
        Assert.True(FileUtil.ClearDirectory(m_Folder["emptied"]));
        // Just orphan.meta exists here, and removing that sibling alone counts as success.
        Assert.True(FileUtil.ForceDeleteFile(m_Folder["orphan"]));

        // With nothing left to remove, the same calls report false instead of throwing.
        Assert.False(FileUtil.ForceDeleteDirectory(m_Folder["gone"]));
        Assert.False(FileUtil.ClearDirectory(m_Folder["gone"]));
        Assert.False(FileUtil.ForceDeleteFile(m_Folder["orphan"]));
        Assert.Equal(
            [m_Folder["elsewhere"], kept, m_Folder["emptied"]],
            Directory.GetFileSystemEntries(m_Folder.Root, "*", SearchOption.AllDirectories).Order());
    }

    [Fact]
    public void Writing_null_leaves_the_old_content()
    {
        string path = m_Folder.Write("file", "old");
        // The argument has to be checked before the file is opened for writing, since opening
        // would already truncate it.
        Assert.Throws<ArgumentNullException>(() => FileUtil.WriteFile(path, null!));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void A_pack_has_the_known_bytes_in_the_order_of_the_source_paths()
    {
        // "2" is added before "1", yet the pack starts with "1", so the order comes from the
        // source paths and not from insertion.
        var names = new Dictionary<string, string> { [m_Folder.Write("2", "")] = "b", [m_Folder.Write("1", [1, 2, 3])] = "é" };
        Assert.Equal(s_Pack, FileUtil.CombineFiles(names));
        Assert.Equal(new Dictionary<string, byte[]> { ["é"] = [1, 2, 3], ["b"] = [] }, FileUtil.SplitFiles(s_Pack));

        // A third source with the target name "b" would make the pack ambiguous, so writing
        // refuses it.
        names[m_Folder.Write("3", "")] = "b";
        Assert.Throws<ArgumentException>(() => FileUtil.CombineFiles(names));
    }

    /// <summary>
    /// Names and contents are each preceded by a zero marker, a four-byte little-endian length and
    /// another zero marker, six bytes in all. In s_Pack, offset 0 is the first marker and 13 the
    /// one right before the first content, so no file is complete. Offsets 22 and 24 lie in the
    /// second entry, after one whole file.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(13, 0)]
    [InlineData(22, 1)]
    [InlineData(24, 1)]
    public void A_wrong_marker_ends_a_pack_quietly(int offset, int filesRead)
    {
        byte[] pack = [.. s_Pack];
        pack[offset] = 1;
        Assert.Equal(filesRead, FileUtil.SplitFiles(pack).Count);
    }

    [Fact]
    public void A_pack_that_is_cut_inside_an_entry_or_repeats_a_name_is_an_error()
    {
        // Six bytes, a name of 2, six bytes and a content of 3 make 17. A cut there leaves a valid
        // pack of one file, so that length is left out.
        const int FirstEntryLength = 17;
        foreach (int length in Enumerable.Range(1, s_Pack.Length - 1).Except([FirstEntryLength]))
            Assert.Throws<InvalidDataException>(() => FileUtil.SplitFiles(s_Pack[..length]));
        Assert.Throws<InvalidDataException>(() => FileUtil.SplitFiles([.. s_Pack, .. s_Pack]));
    }

    [Fact]
    public void Any_bytes_give_files_or_the_one_error_and_no_large_allocation()
    {
        var damaged = Gen.Select(Gen.Int[0, s_Pack.Length - 1], Gen.Byte, byte[] (at, value) =>
            [.. s_Pack[..at], value, .. s_Pack[(at + 1)..]]);
        // Three in four bytes are zero, so many inputs get past the zero markers and reach the
        // handling of lengths.
        var mostlyZeros = Gen.Frequency((3, Gen.Const((byte)0)), (1, Gen.Byte)).Array[0, 64];
        var cut = Gen.Select(Gen.Byte.Array[0, 12].Array[1, 4], Gen.Double[0, 1], (contents, share) =>
        {
            byte[] pack = FilePack.Write(contents.Select((content, index) => KeyValuePair.Create($"{index}", content)));
            return pack[..(int)(share * pack.Length)];
        });
        Gen.OneOf(damaged, mostlyZeros, cut).Sample(pack =>
        {
            // The counter belongs to the current thread, so samples that run in parallel do not
            // disturb each other's measurement.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => FileUtil.SplitFiles(pack));
            // The pattern "null or InvalidDataException" is tested as a whole before the &&, so
            // the 1 MiB limit holds for packs that are read as well as for refused ones.
            return error is null or InvalidDataException && GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20;
        }, iter: 2000);
    }
}
