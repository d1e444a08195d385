/*
 * Checks that PlayerPrefs saves to a JSON file at once, sets a damaged file aside and recovers
 * from a failed save. Each test runs a TestGame, calls the static PlayerPrefs, then compares the
 * file and the logged messages with what is expected.
 */
namespace Vurn.Engine.Tests;

public sealed class PlayerPrefsTests
{
    private const string FileName = "preferences.json";

    [Fact]
    public void WhatIsOnDiskRightAfterTheCallIsThereInTheNextRun()
    {
        const string Awkward = "你好 \"a\"=b\n\\ 🙂";
        byte[] stored;
        using (var first = new TestGame())
        {
            PlayerPrefs.SetString("name", "old");
            PlayerPrefs.SetString(Awkward, "");
            PlayerPrefs.SetString("name", Awkward);
            // Read before the first game is disposed, so a save made only on shutdown would leave
            // these bytes without the last value.
            stored = File.ReadAllBytes(first.PersistentFiles[FileName]);
        }

        using var second = new TestGame();
        second.PersistentFiles.Write(FileName, stored);

        Assert.Equal(Awkward, PlayerPrefs.GetString("name"));
        Assert.Equal("", PlayerPrefs.GetString(Awkward, "default"));
        // Keys are case-sensitive: "name" is stored, "Name" is not.
        Assert.Equal("default", PlayerPrefs.GetString("Name", "default"));
        Assert.Empty(second.Messages);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"a": "1", "b""")]
    [InlineData("""{"a": null}""")]
    [InlineData("""{"a": 1}""")]
    public void ADamagedFileIsAWarningAndIsKept(string content)
    {
        using var game = new TestGame();
        string path = game.PersistentFiles.Write(FileName, content);
        // With number 1 taken, the damaged file has to move to number 2 and leave the earlier copy
        // as it was.
        game.PersistentFiles.Write(FileName + ".damaged-1", "earlier");

        Assert.Equal("default", PlayerPrefs.GetString("a", "default"));
        PlayerPrefs.SetString("a", "fresh");

        Assert.Contains(path + ".damaged-2", Assert.Single(game.Warnings));
        Assert.Equal("earlier", File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(content, File.ReadAllText(path + ".damaged-2"));
        Assert.Contains("fresh", File.ReadAllText(path));
    }

    [Fact]
    public void AFailedSaveIsAnErrorAndIsMadeUpForByTheNext()
    {
        using var game = new TestGame();
        string path = game.PersistentFiles[FileName];
        // A directory at the file's path makes the write fail.
        Directory.CreateDirectory(path);

        PlayerPrefs.SetString("a", "kept");
        Assert.Contains(path, Assert.Single(game.Errors));
        Assert.Equal("kept", PlayerPrefs.GetString("a"));

        Directory.Delete(path);
        // The value equals the one in memory, so skipping unchanged values would leave the failed
        // save unwritten.
        PlayerPrefs.SetString("a", "kept");
        Assert.Contains("kept", File.ReadAllText(path));
    }
}
