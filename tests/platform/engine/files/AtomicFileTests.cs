namespace Vurn.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNothingElse()
    {
        string path = m_Folder.Write("slot", "old");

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
            AtomicFile.Write(path, "the inner one"u8.ToArray());
            Assert.Equal("the inner one", File.ReadAllText(path));
            stream.Write("er"u8);
        });

        Assert.Equal("outer", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(m_Folder["new/folder"]));
    }
}
