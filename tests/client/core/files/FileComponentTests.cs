/*
 * Checks FileComponent, and the FileManager class directly, against a real persistent data folder.
 * A file that is used stays open until it is closed, goes idle or the game ends, and while open it
 * cannot be moved, so several tests use MoveFile to probe whether a file is still open. OnDisk
 * reads past the component to see what has really been written. Each test starts the game itself,
 * because some must first place files, settings or a scene.
 */
namespace Vurn.Client.Tests;

public sealed class FileComponentTests : IDisposable
{
    private readonly ClientGame m_Game = new();

    private static FileComponent Files => GameEntry.Require<FileComponent>();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Scripts_write_read_list_move_and_save()
    {
        // Reading a missing file creates it empty, which is why d/e/a exists afterwards. Setting
        // two bytes over the longer text must leave no tail: 2 bytes, then 3 for 城 and 1 for "!"
        // make 6. The buffer read starts at byte 2 of the file. Listings hold direct children,
        // with paths from the root. The file is closed before the move, which would be refused
        // otherwise.
        m_Game.Start().Run("""
            local files = Vurn.GameEntry.GetComponent("FileComponent")
            assert(files.HasInit and not files:ExistsFile("d/e/a") and files:ListFiles("d") == nil)
            assert(files:GetFileString("d/e/a") == "" and files:ExistsFile("d/e/a"))

            files:SetFileString("d/b", "a long text")
            files:SetFileData("d/b", "\0\1")
            files:AppendFileString("d/b", "城")
            files:AppendFileData("d/b", "!")
            assert(files:GetFileData("d/b") == "\0\1城!" and files:GetFileSize("d/b") == 6)
            local buffer = Engine.ByteBuffer(3)
            assert(files:ReadFileBufferData("d/b", buffer, 0, 2) == 3 and buffer:ToString(3) == "城")
            assert(table.concat(files:ListFiles("/d"), "|") == "d/b")
            assert(table.concat(files:ListDirectories("d/"), "|") == "d/e")

            assert(files:CloseFile("d/b") and files:MoveFile("d/b", "f/g") and not files:ExistsFile("d/b"))
            assert(files:GetFullFilePath("/f/g") == files:CombineWithPersistentDataPath("f/g"))

            files:SaveGameToSlot("one", "a first, long save")
            assert(files:GetGameSaveSlotData("one") == "a first, long save")
            files:SaveGameToSlot("one", "城")
            assert(files:GetGameSaveSlotData("one") == "城")
            files:SaveGameToSlot("two", "x")
            files:DeleteGameInSlot("two")
            assert(not files:ExistsFile("SaveGames/two.sav") and files:GetGameSaveSlotData("two") == "")
            """);

        Assert.Equal("\0\u0001城!", OnDisk("f/g"));
        // Compares raw bytes, since reading as text would hide a byte order mark.
        Assert.Equal("城"u8, File.ReadAllBytes(m_Game.PersistentFiles["SaveGames/one.sav"]));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Nothing_happens_before_initialisation()
    {
        // The components can be found after this call, but FileComponent is not initialised, so
        // reads give null, 0 or false and writes leave the folder empty.
        GameClient.Start();
        Files.SetFileString("a", "x");
        Files.SaveGameToSlot("a", "x");

        Assert.Equal((null, 0, false), (Files.GetFileString("a"), Files.GetFileSize("a"), Files.CloseFile("a")));
        Assert.Empty(Directory.GetFileSystemEntries(m_Game.PersistentFiles.Root));
    }

    /// <summary>
    /// One loop moves up to one chunk, which is 1024 bytes when the setting is empty or negative.
    /// From offset 10, 4990 of the 5000 bytes remain, so 3 loops move 3072 and int.MaxValue loops
    /// stop at 4990 without overflowing. With chunks of 100, 3 loops move 300.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1024)]
    [InlineData("", 3, 3072)]
    [InlineData("", int.MaxValue, 4990)]
    [InlineData("", 0, 0)]
    [InlineData("100", 3, 300)]
    [InlineData("-1", 1, 1024)]
    public void A_bounded_call_moves_at_most_a_chunk_a_loop(string bufferSize, int loopTimes, int expected)
    {
        byte[] data = new byte[5000];
        new Random(1).NextBytes(data);
        m_Game.PersistentFiles.Write("source", data);
        m_Game.WithConfig("Game.txt", $"[IO]\nBufferSize={bufferSize}").Start();

        byte[] buffer = new byte[10_000];
        // The data goes into the buffer from index 7 and comes from the file at offset 10.
        Assert.Equal(expected, Files.ReadFileBufferData("source", buffer, 7, 10, loopTimes));
        Assert.Equal(data[10..][..expected], buffer[7..][..expected]);
        // Offset 5000 is the end of the file, so there is nothing to read.
        Assert.Equal(0, Files.ReadFileBufferData("source", buffer, 0, 5000, loopTimes));

        Assert.Equal(expected, Files.AppendFileBufferData("source", data, 10, loopTimes));
        Assert.Equal([.. data, .. data[10..][..expected]], Files.GetFileData("source")!);
    }

    [Fact]
    public void A_file_in_use_is_one_file_however_it_is_spelt_and_resists_closing_deleting_and_moving()
    {
        m_Game.Start();
        // "a", "/a" and "b/../a" resolve to one path and share one open file, so both appends and
        // the lock meet there.
        Files.AppendFileString("a", "1");
        Files.AppendFileString("/a", "2");
        Files.SetIsLock("b/../a", true);

        // The delete is refused with the first warning in the list below; CloseAllFiles passes
        // over the locked file without adding one.
        Files.DeleteFile("/a");
        Assert.False(Files.MoveFile("./a", "c"));
        Files.CloseAllFiles();
        Assert.True(Files.IsLock("a"));
        Assert.Equal("12", OnDisk("a"));

        Files.SetIsLock("a", false);
        Assert.True(Files.CloseFile("a"));
        Assert.False(Files.MoveFile("missing", "c"));
        // Source and target are the same file, so the move is refused because the target exists.
        Assert.False(Files.MoveFile("a", "/a"));
        Assert.Equal(
            [
                $"[Warning] [VurnPub] MobileFileObject {m_Game.PersistentFiles["a"]} Can't Close Because Locked!",
                "[Warning] [VurnPub] Can Not Move File: Old File ./a is Not Close!",
                "[Warning] [VurnPub] Can Not Move File: Old File missing is Not Exists!",
                "[Warning] [VurnPub] Can Not Move File: New File /a is Exists!",
            ],
            m_Game.Warnings);
    }

    [Fact]
    public void A_path_that_leaves_the_root_is_refused()
    {
        string victim = m_Game.Files.Write("victim.sav", "kept");
        // Climbs out of the root with leading ".." steps to a file that exists, so a missed check
        // would show in its content.
        string path = Path.GetRelativePath(m_Game.PersistentFiles.Root, victim);
        m_Game.PersistentFiles.Write("mine", "");
        m_Game.Start();

        Files.SetFileString(path, "x");
        Files.DeleteFile(path);
        // The slot name lacks ".sav", which the save adds, and needs one more step up to leave
        // SaveGames.
        Files.SaveGameToSlot($"../{path[..^4]}", "x");
        Assert.Null(Files.GetFileString($"/{path}"));
        Assert.Null(Files.ListFiles(".."));
        // The sibling's name begins with the root's own, so comparing the bare prefix of the paths
        // would let it through.
        Assert.Null(Files.GetFullFilePath($"../{Path.GetFileName(m_Game.PersistentFiles.Root)}-sibling/x"));
        Assert.False(Files.ExistsFile(path));
        Assert.False(Files.MoveFile(path, "stolen"));
        Assert.False(Files.MoveFile("mine", $"{path}.new"));

        Assert.Equal("kept", File.ReadAllText(victim));
        // One error for each of the nine refused calls above.
        Assert.Equal(9, m_Game.Errors.Count(error => error.EndsWith("is Outside the Persistent Data Folder!")));
    }

    [Fact]
    public void A_save_never_writes_into_the_previous_one_and_null_data_touches_nothing()
    {
        m_Game.Start();
        Files.SaveGameToSlot("a", "old");
        // Opened before the second save and read after it: "old" shows that the new save went into
        // another file that then took the name.
        using var previous = File.OpenText(m_Game.PersistentFiles["SaveGames/a.sav"]);
        Files.SaveGameToSlot("a", "new");
        // Null must be rejected before the file is opened or truncated, so that "new" survives all
        // three calls.
        Assert.Throws<ArgumentNullException>(() => Files.SaveGameToSlot("a", null!));
        Assert.Throws<ArgumentNullException>(() => Files.SetFileString("SaveGames/a.sav", null!));
        Assert.Throws<ArgumentNullException>(() => Files.SetFileData("SaveGames/a.sav", null!));

        Assert.Equal("old", previous.ReadToEnd());
        Assert.Equal("new", OnDisk("SaveGames/a.sav"));
        Assert.Equal(["SaveGames/a.sav"], Files.ListFiles("SaveGames")!);
    }

    [Fact]
    public void A_save_deletes_the_old_leftovers_of_saves_that_a_crash_interrupted()
    {
        string old = m_Game.PersistentFiles.Write("SaveGames/a.sav.0123abcd.tmp", "half a save");
        // An hour is old enough for a leftover to be deleted. The fresh one stays, as a save still
        // in progress may own it.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        string recent = m_Game.PersistentFiles.Write("SaveGames/a.sav.fedcba98.tmp", "perhaps another run's save");
        m_Game.Start();

        Files.SaveGameToSlot("a", "new");

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(recent));
        Assert.Equal("new", OnDisk("SaveGames/a.sav"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_once_and_tried_again_after_closing()
    {
        // A file stands where the folder is needed, so opening folder/a fails.
        string obstacle = m_Game.PersistentFiles.Write("folder", "");
        m_Game.Start();
        Files.SetFileString("folder/a", "x");
        File.Delete(obstacle);

        // The failure is remembered: even with the obstacle gone, the read returns null and logs
        // no second error. CloseFile forgets it, and the next read creates the file, empty because
        // "x" was never written.
        Assert.Null(Files.GetFileString("folder/a"));
        Assert.StartsWith($"[Error] [VurnPub] Generate FileStream Error: {obstacle}/a, System.IO.", Assert.Single(m_Game.Errors));
        Assert.True(Files.CloseFile("folder/a"));
        Assert.Equal("", Files.GetFileString("folder/a"));
    }

    [Fact]
    public void Idle_files_are_closed_by_a_pass_in_scaled_time_unless_they_are_in_use()
    {
        // The scene must be in place before the start. Zero seconds of idling suffice here, so the
        // check interval of 1 s alone decides when a file is closed.
        m_Game.Files.Write("Assets/Startup.scene", GameClient.BuiltInStartupScene.Replace(
            "\"FileComponent\"",
            "\"FileComponent\", \"m_FileObjectRecycleSec\": 0, \"m_FileObjectCheckRecycleIntervalSec\": 1"));
        m_Game.Start();
        Files.SetFileString("idle", "x");
        Files.SetFileString("busy", "x");
        Files.SetIsLock("busy", true);

        // Two seconds of frames pass at scale 0 and do not count. Then 3 × 0.25 = 0.75 s is still
        // short of the interval, and the fourth frame completes it.
        Time.TimeScale = 0;
        m_Game.Step(8, 0.25);
        Time.TimeScale = 1;
        m_Game.Step(3, 0.25);
        Assert.False(Files.MoveFile("idle", "moved"));

        m_Game.Step(1, 0.25);
        Assert.True(Files.MoveFile("idle", "moved"));
        Assert.Equal("x", OnDisk("moved"));
        Assert.True(Files.IsLock("busy"));
    }

    [Fact]
    public void A_file_stays_open_until_it_has_been_idle_for_long_enough()
    {
        var manager = new FileManager();
        manager.SetFileObjectRecycleSec(60);
        long before = TimeUtil.TimeStamp();
        manager.SetFileString("a", "x");

        // The file was last used at "before" or later, so it has been idle for 59 s at most. The
        // later check adds 60 to the current time, so it has been idle for at least 60.
        manager.CheckRecycleFileObjects(before + 59);
        Assert.False(manager.MoveFile("a", "b"));
        manager.CheckRecycleFileObjects(TimeUtil.TimeStamp() + 60);
        Assert.True(manager.MoveFile("a", "b"));
    }

    [Fact]
    public void What_is_written_while_the_game_is_being_destroyed_reaches_the_disk()
    {
        m_Game.Start();
        // Writes from OnDestroy, so the files must still be usable then and be flushed afterwards.
        new GameObject().AddComponent<LastWriter>();
        m_Game.Game.Dispose();
        Assert.Equal("last words", OnDisk("farewell"));
    }

    private string OnDisk(string path) => File.ReadAllText(m_Game.PersistentFiles[path]);

    private sealed class LastWriter : Component
    {
        protected override void OnDestroy() => Files.SetFileString("farewell", "last words");
    }
}
