/*
 * Checks that a file is replaced whole or not at all, and that temporary files from broken writes
 * are cleaned up. Each test works in its own temporary folder and compares the complete folder
 * listing, so a stray temporary file fails it as surely as wrong content does.
 */
namespace Vurn.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNothingElse()
    {
        string path = m_Folder.Write("slot", "old");

        // The callback fails after it has written bytes, so they must have gone somewhere other
        // than the target.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(m_Folder.Root));
    }

    [Fact]
    public void OfTwoWritersThatMeetTheLastToFinishWinsWhole()
    {
        string path = m_Folder["new/folder/slot"];

        AtomicFile.Write(path, stream =>
        {
            stream.Write("out"u8);
            // The inner write finishes while the outer one is still open on the same path. Its
            // content is visible at once, then replaced by "out" + "er", with no mixing of the
            // two.
            AtomicFile.Write(path, "the inner one"u8.ToArray());
            Assert.Equal("the inner one", File.ReadAllText(path));
            stream.Write("er"u8);
        });

        Assert.Equal("outer", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(m_Folder["new/folder"]));
    }

    [Fact]
    public void OnlyTheOldLeftoversOfTheOneFileAreDeleted()
    {
        string path = m_Folder.Write("slot", "kept");
        // Each of these misses one condition for deletion: the target itself, a wrong ending,
        // another file's name, nine hex digits instead of eight, and a fresh write time.
        string[] kept =
        [
            path,
            Old(m_Folder.Write("slot.0123abcd.tmp.sav", "")),
            Old(m_Folder.Write("other.0123abcd.tmp", "")),
            Old(m_Folder.Write("slot.0123abcde.tmp", "")),
            m_Folder.Write("slot.fedcba98.tmp", "written just now, perhaps still"),
        ];
        Old(m_Folder.Write("slot.0123abcd.tmp", "left by a crash"));

        AtomicFile.DeleteLeftovers(path, TimeSpan.FromMinutes(1));
        // A folder that does not exist is accepted without an exception.
        AtomicFile.DeleteLeftovers(m_Folder["missing/slot"], TimeSpan.FromMinutes(1));

        Assert.Equal(kept.Order(), Directory.GetFiles(m_Folder.Root).Order());
    }

    private static string Old(string path)
    {
        // Two minutes is past the limit of one minute that the test passes to DeleteLeftovers.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-2));
        return path;
    }
}
