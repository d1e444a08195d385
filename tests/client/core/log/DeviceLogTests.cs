/*
 * Checks the log from the calls on Log down to the file on disk, including its threads, the
 * clean-up of old files and failures to write. LogPath takes the name of the file from the line
 * that announces it, and Entries cuts the content into entries at the time stamps. Many tests
 * dispose m_Game.Game themselves, which ends the client and closes its files, and then go on to
 * read the files and messages that m_Game still offers.
 */
using System.Text.RegularExpressions;

namespace Vurn.Client.Tests;

public sealed partial class DeviceLogTests : IDisposable
{
    private readonly ClientGame m_Game = new();

    /// <summary>
    /// Multiline lets ^ match at the start of each line, so an entry begins wherever a stamp
    /// stands. Lines without one, such as a stack trace, stay part of the entry above them.
    /// </summary>
    [GeneratedRegex(@"^\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{4}\] ", RegexOptions.Multiline)]
    private static partial Regex TimeStamp { get; }

    /// <summary>
    /// Only the first ": " splits the line, so a path that contains one stays whole. First throws
    /// if no log file has been announced yet.
    /// </summary>
    private string LogPath => m_Game.Messages.First(line => line.StartsWith("[VurnPub] Open Log File: ")).Split(": ", 2)[1];

    /// <summary>
    /// Split puts the text before the first stamp at index 0, and the range drops it. Entries keep
    /// their line breaks.
    /// </summary>
    private string[] Entries => TimeStamp.Split(File.ReadAllText(LogPath))[1..];

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Without_a_back_end_even_a_fatal_error_is_silent()
    {
        // Before the client starts, Fatal does not even throw, while with a back end it logs and
        // throws.
        Log.Fatal("x");
        Log.Error(null, null);
        Assert.Empty(m_Game.Messages);
    }

    [Fact]
    public void The_file_holds_every_line_from_the_first_frame_on_as_soon_as_an_error_is_logged()
    {
        GameClient.Start();
        Log.Info("early");
        m_Game.Step(2);
        // Format really throws here, so the exception carries a stack. The LuaException below is
        // only constructed and has none, and its entry is the bare message.
        EngineLog.Exception(Record.Exception(() => TextUtil.Format(null)));
        EngineLog.Exception(new LuaException("logged where it arose"));
        // Debug leaves no entry in the file. Info without arguments is not treated as a format, so
        // the braces survive.
        m_Game.Run("""
            Vurn.Log.Debug("nowhere")
            Vurn.Log.Info("{braces} 城")
            Vurn.Log.Warning("{0} and {1}", 1, "b")
            Vurn.Log.Error(true)
            """);
        // The file is read right after this call with no Step between, so an error must push out
        // all that was queued before it.
        Assert.Equal("[Fatal] x", Assert.Throws<VurnException>(() => Log.Fatal("{0}", "x")).Message);

        Assert.Matches(@"/Logs/Mobile-\d{4}\.\d\d\.\d\d-\d\d\.\d\d\.\d\d\.log$", LogPath);
        Assert.Equal([$"[VurnPub] Open Log File: {LogPath}\n", "early\n"], Entries[..2]);
        Assert.Equal(
            ["LuaException: logged where it arose\n", "{braces} 城\n", "[Warning] 1 and b\n\n", "[Error] True\n\n", "[Fatal] x\n\n"],
            Entries[^5..]);

        // An exception from C# code keeps the stack that shows where it was thrown.
        Assert.Matches(@"^VurnException: Format is invalid\.\n +at Vurn\.Client\.Core\.TextUtil\.Format\(", Entries[^6]);
    }

    [Fact]
    public void A_crash_is_in_the_file_before_the_process_ends()
    {
        m_Game.Start();
        SdkHost.CrashAgent.Current.Report(new InvalidOperationException("boom"));

        Assert.Contains(Entries, entry => entry.StartsWith("[Crash] ") && entry.Contains("boom"));
    }

    [Fact]
    public void The_writer_needs_no_flush_and_keeps_its_file_from_being_closed()
    {
        m_Game.Start();
        Log.Info(new string('x', 10_000));
        // An Info line forces nothing out, so the file can only grow past 10,000 bytes if the
        // writer does so unasked.
        m_Game.StepUntil(() => File.Exists(LogPath) && new FileInfo(LogPath).Length > 10_000);
        Assert.True(GameEntry.Require<FileComponent>().IsLock($"Logs/{Path.GetFileName(LogPath)}"));
    }

    [Fact]
    public void After_a_script_stops_the_log_lines_reach_the_engine_alone_and_quitting_still_closes_the_files()
    {
        // Stopping twice and clearing old files after the stop must both be harmless. Warning then
        // reaches the engine only, and Fatal still throws, which pcall catches.
        m_Game.Start().Run("""
            Vurn.Log.Info("before")
            Vurn.Log.Stop()
            Vurn.Log.Stop()
            Vurn.Log.ClearOldLogFiles()
            Vurn.Log.Warning("after")
            assert(not pcall(Vurn.Log.Fatal, "still thrown"))
            Vurn.GameEntry.GetComponent("FileComponent"):SetFileString("a", "buffered")
            """);
        // Quitting is what writes the buffered text to "a", even though logging has stopped.
        m_Game.Game.Dispose();

        Assert.Equal("before\n", Entries[^1]);
        Assert.Equal(["[Warning] after"], m_Game.Warnings);
        Assert.Equal(["[Fatal] still thrown"], m_Game.Errors);
        Assert.Equal("buffered", File.ReadAllText(m_Game.PersistentFiles["a"]));
    }

    [Fact]
    public void No_thread_outlives_the_game_even_of_a_back_end_that_was_replaced()
    {
        m_Game.Start();
        // Sets up a new back end in place of the running one, whose writer thread stays alive for
        // now. Waiting for two writers makes sure that both exist before the game ends.
        Log.InitLogger(null);
        m_Game.StepUntil(() => LogThreads().Count(name => name == "Log writer\n") == 2);
        m_Game.Game.Dispose();

        // The system takes a moment to forget a thread that has been joined.
        Assert.True(SpinWait.SpinUntil(() => LogThreads().Length == 0, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_hinders_nobody()
    {
        // A file named Logs prevents a folder of that name, so no log file can be opened inside
        // it.
        m_Game.PersistentFiles.Write("Logs", "a file in the folder's place");
        GameClient.Start();
        Log.Info("one");
        Log.Info("two");
        m_Game.Step(2);
        Log.Warning("three");
        m_Game.Game.Dispose();

        Assert.StartsWith("[Error] [VurnPub] Generate FileStream Error: ", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_hinders_nobody()
    {
        GameClient.Start();
        Directory.CreateDirectory(m_Game.PersistentFiles["Logs"]);
        // Linux lets /dev/full be opened but fails each write for lack of space. The link has to
        // be in place before the frames below open the log, and LogPath is already known after
        // Start.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        m_Game.Step(2);
        Log.Warning("one");
        Log.Warning("two");
        m_Game.Game.Dispose();

        Assert.StartsWith("IOException: ", Assert.Single(m_Game.Errors));
    }

    [Theory]
    [InlineData("", 2001, 29)]
    [InlineData("3", 2001, 2)]
    [InlineData("3", 9001, 3)]
    [InlineData("0", 2001, 35)]
    [InlineData("-1", 2001, 35)]
    [InlineData("x", 2001, 35)]
    public void Only_the_newest_files_by_name_and_this_runs_own_are_kept(string cacheLogNum, int year, int oldFilesKept)
    {
        // Numbers in the names are not padded and must be compared as numbers: i = 33 gives
        // 2-03.04.9 and i = 34 gives 2-03.04.10, which is the newer. The stray file counts as the
        // oldest.
        var dated = Enumerable.Range(1, 34).Select(i => $"Mobile-{year}.01.{i / 12}-03.04.{i % 12}.log");
        string[] oldestFirst = ["stray.txt", .. dated];
        m_Game.WithConfig("Log.txt", $"[Log]\nCacheLogNum={cacheLogNum}");
        GameClient.Start();
        // The own file is written first and the others from newest to oldest, so the write times
        // contradict the names. A clean-up that went by time would keep the wrong files.
        File.Move(m_Game.PersistentFiles.Write("Logs/own", ""), LogPath);
        foreach (string name in oldestFirst.Reverse())
            m_Game.PersistentFiles.Write($"Logs/{name}", "");
        m_Game.Step(2);
        m_Game.Game.Dispose();

        Assert.Equal(
            oldestFirst[^oldFilesKept..].Append(Path.GetFileName(LogPath)).Order(),
            Directory.GetFiles(m_Game.PersistentFiles["Logs"]).Select(Path.GetFileName).Order());
        Assert.Empty(m_Game.Warnings);
        Assert.Equal(cacheLogNum == "x", m_Game.Errors.Any(error => error.StartsWith("FormatException: ")));
    }

    [Fact]
    public void Threads_that_log_write_and_close_at_once_neither_deadlock_nor_lose_or_reorder_a_line()
    {
        const int Writers = 4;
        const int Lines = 500;
        m_Game.PersistentFiles.Write("obstacle", "");
        m_Game.Start();
        var files = GameEntry.Require<FileComponent>();
        files.SetFileString("busy", "");
        // Closing a locked file is refused, which makes the CloseFile("busy") thread log from
        // within the file component.
        files.SetIsLock("busy", true);

        // Select is lazy: the tasks start when the spread below enumerates it, and a second
        // enumeration would start them again. Even and odd writers spell the same file
        // differently, so both spellings must share one buffer.
        var writers = Enumerable.Range(0, Writers).Select(id => Repeat(i =>
        {
            Log.Info("writer {0}: {1}", id, i);
            files.AppendFileString(id % 2 == 0 ? "shared" : "/shared", $"writer {id}: {i}\n");
        }));

        // Each of these logs from inside the file component, or closes files under the writers' hands.
        Task[] threads =
        [
            .. writers,
            Repeat(_ => files.CloseFile("busy")),
            Repeat(_ => files.GetFileSize("obstacle/file")),
            Repeat(_ => files.CloseAllFiles()),
            Repeat(_ => files.CloseFile("shared")),
        ];
        // The main thread goes on running frames while the others work, so nothing waits for it in
        // vain.
        m_Game.StepUntil(() => threads.All(thread => thread.IsCompleted));
        Assert.All(threads, thread => Assert.Null(thread.Exception));
        m_Game.Game.Dispose();

        string[] logged = [.. Entries.Select(entry => entry.TrimEnd())];
        string[] written = File.ReadAllLines(m_Game.PersistentFiles["shared"]);
        foreach (string prefix in Enumerable.Range(0, Writers).Select(id => $"writer {id}: "))
        {
            // Writers may interleave freely, but the lines of each one must be complete and in
            // order, both in the log and in the shared file.
            var expected = Enumerable.Range(0, Lines).Select(i => prefix + i);
            Assert.Equal(expected, logged.Where(line => line.StartsWith(prefix)));
            Assert.Equal(expected, written.Where(line => line.StartsWith(prefix)));
        }

        static Task Repeat(Action<int> step) => Task.Factory.StartNew(() =>
        {
            for (int i = 0; i < Lines; i++)
                step(i);
        }, TaskCreationOptions.LongRunning);
    }

    [Fact]
    public void The_log_threads_may_look_components_up_while_the_main_thread_registers_them()
    {
        GameClient.Start();
        var components = GameObject.FindObjectsOfType<VurnComponentBase>();
        bool isDone = false;
        Exception? failure = null;
        var reader = new Thread(() =>
        {
            try
            {
                while (!Volatile.Read(ref isDone))
                    GameEntry.GetComponent("FileComponent");
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        reader.Start();

        for (int i = 0; i < 20_000 && Volatile.Read(ref failure) is null; i++)
        {
            // Clear has to come first, since registering a name that is still taken would log an
            // error.
            GameEntry.Clear();
            components.ForEach(GameEntry.RegisterComponent);
        }

        Volatile.Write(ref isDone, true);
        Assert.True(reader.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(failure);
        Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// Lists the names of the process's threads that start with "Log ", so a client running in
    /// parallel would be counted too. The names are read lazily, and the spread must stay inside
    /// the try for a failed read to be caught.
    /// </summary>
    private static string[] LogThreads()
    {
        try
        {
            var names = Directory.GetDirectories("/proc/self/task").Select(thread => File.ReadAllText($"{thread}/comm"));
            return [.. names.Where(name => name.StartsWith("Log "))];
        }
        catch (IOException)
        {
            // Some thread ended while they were being read.
            return LogThreads();
        }
    }
}
