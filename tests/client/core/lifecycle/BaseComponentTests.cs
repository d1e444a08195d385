/*
 * Checks BaseComponent: device queries, quitting, pausing, screen size, web platform events, the
 * pool sweep and changes of sound device. The constructor starts a game on a headless host whose
 * screen size and sound output the tests control. It also leaves two script globals, app and seen.
 * Script handlers append to seen what they receive, and Seen joins it, so that one string shows
 * which events came, how often and in what order.
 */
namespace Vurn.Client.Tests;

public sealed class BaseComponentTests : IDisposable
{
    private readonly HandPulledOutput m_Sound = new();
    private readonly HeadlessHost m_Host;
    private readonly ClientGame m_Game;

    public BaseComponentTests()
    {
        // The output has to be in the host before the game starts on it.
        m_Host = new HeadlessHost { AudioOutput = m_Sound };
        m_Game = new ClientGame(m_Host).Start();
        m_Game.Run("app, seen = Vurn.GameEntry.GetComponent('BaseComponent'), {}");
    }

    /// <summary>
    /// Empty while nothing has been recorded.
    /// </summary>
    private string Seen => (string)m_Game.Run("return table.concat(seen, ', ')")[0]!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Scripts_query_the_device_and_end_the_game()
    {
        // The keys are recorded as pairs yields them, so the string below fixes their order as
        // well as their names. ExitGame just requests the quit, and scripts can still run
        // afterwards to read seen.
        m_Game.Run($"""
            assert(not app.EditorResourceMode)
            app:SetFPS(30)
            app:SetQualityLevel(2)
            assert(app:GetFPS() == 30 and app:GetQualityLevel() == 2 and app:GetNetState() <= 2)
            assert(("%d %d"):format(app:GetScreenSize()) == "1280 720")
            assert(("%d %d %d %d"):format(app:GetScreenSafeArea()) == "0 0 1280 720")
            assert(app:GetDeviceInfo().processorCount == {Environment.ProcessorCount})
            for key in pairs(app:GetDeviceInfo()) do table.insert(seen, key) end
            app:ExitGame()
            """);

        Assert.Equal(
            "graphicsMemorySize, maxTextureSize, processorCount, processorFrequency, systemMemorySize, "
            + "deviceUniqueIdentifier, deviceModel, system",
            Seen);
        Assert.True(m_Game.Game.IsQuitRequested);
        Assert.True(m_Host.KeepsScreenAwake);
        Assert.Contains("[VurnPub] Use Standard Resource Mode.", m_Game.Messages);
    }

    [Fact]
    public void Only_the_editor_option_selects_editor_resource_mode_and_the_editors_own_calls_still_fail()
    {
        // GameEntry is static, so the game from the constructor is ended before another one
        // starts.
        m_Game.Game.Dispose();
        using var editor = new ClientGame(configure: options => options with { IsEditor = true }).Start();
        Assert.True(GameEntry.Require<BaseComponent>().EditorResourceMode);
        Assert.Contains("[VurnPub] Use Editor Resource Mode.", editor.Messages);

        // An unpacked game has the game folder's files, not the editor that those calls would need.
        string[] failures = [.. editor.Run("""
            local _, saved = pcall(Vurn.FileUtil.GetSavedDirectoryPath)
            local _, log = pcall(Vurn.Log.InitEditorLog, "editor")
            return saved, log
            """).Cast<string>()];
        Assert.Collection(
            failures,
            saved => Assert.Contains("GetSavedDirectoryPath Can Be Use Only in Editor!", saved),
            log => Assert.Contains("InitEditorLog Only Can be Run in Editor!", log));
        Assert.Contains(
            "Lua Compress Only in Editor!",
            Assert.Throws<VurnException>(() => new LuaCompresser().Compress(CompressionType.GZip, [])).Message);
    }

    [Fact]
    public void Minimising_and_restoring_raise_one_stamped_event_each()
    {
        // The stamp is compared with os.time, so it must be in seconds since the Unix epoch; a
        // minute of slack covers a slow run.
        m_Game.Run("""
            local function record(name)
                return function(sender, args)
                    assert(sender == app and math.abs(args.CurTimeStamp - os.time()) < 60 and args.ShowInfo == nil)
                    table.insert(seen, name)
                end
            end
            app.BeforeEnterBackground:Add(record("background"))
            app.AfterEnterForeground:Add(record("foreground"))
            """);

        // The first false changes nothing, as the game is not paused yet, and the repeated true is
        // ignored. Three real changes remain.
        foreach (bool isPaused in new[] { false, true, true, false, true })
            m_Game.Game.SetPaused(isPaused);
        Assert.Equal("background, foreground, background", Seen);
    }

    [Fact]
    public void A_new_screen_size_is_raised_once_a_frame_after_the_poll_with_the_size_of_that_frame()
    {
        m_Game.Run("""
            app.ScreenSizeChange:Add(function(_, args)
                table.insert(seen, ("%dx%d"):format(args.ScreenWidth, args.ScreenHeight))
            end)
            """);
        m_Host.ScreenSize = new(1280, 600);
        // The poll falls in the last of these frames, at 1 s, and notices the change, but the
        // event waits for the next frame.
        m_Game.Step(4, 0.25);
        Assert.Equal("", Seen);

        // Changed between the poll and the event: the arguments must carry 800x600, not the size
        // that the poll saw.
        m_Host.ScreenSize = new(800, 600);
        m_Game.Step();
        Assert.Equal("800x600", Seen);
        // Three more seconds of polling raise nothing, since the size is unchanged.
        m_Game.Step(12, 0.25);
        Assert.Equal("800x600", Seen);
    }

    [Fact]
    public void A_web_platforms_events_reach_scripts_and_their_arguments_stay_its_own()
    {
        // The events below are raised with the test as the sender, but scripts must see app; a
        // handler given another sender records "stranger".
        m_Game.Run("""
            local function record(event, describe)
                event:Add(function(sender, args) table.insert(seen, sender == app and describe(args) or "stranger") end)
            end
            record(app.BeforeEnterBackground, function() return "background" end)
            record(app.AfterEnterForeground, function(args) return args.ShowInfo.from end)
            record(app.AudioInterrupt, function(args) return tostring(args.CanPlay) end)
            record(app.ScreenSizeChange, function(args) return ("%d"):format(args.ScreenWidth) end)
            record(app.QuitGame, function() return "quit" end)
            """);
        var app = GameEntry.Require<BaseComponent>();
        var background = BeforeEnterBackgroundEventArgs.Create();
        var foreground = AfterEnterForegroundEventArgs.Create(new() { ["from"] = "chat" });
        var interrupt = AudioInterruptEventArgs.Create(canPlay: true);
        // Left open and unclosed, so that its content on disk at the end shows that the quit event
        // flushes files.
        GameEntry.Require<FileComponent>().SetFileString("buffered", "kept");

        app.OnBeforeEnterBackground(this, background);
        app.OnAfterEnterForeground(this, foreground);
        app.OnAudioInterrupt(this, interrupt);
        // These arguments carry no size; the component fills in the screen's own width of 1280.
        app.OnH5ScreenSizeChange(this, new NoParamEventArgs());
        app.OnQuitGame(this, new NoParamEventArgs());

        Assert.Equal("background, chat, true, 1280, quit", Seen);
        // Had the component returned the caller's arguments to the pool, their values could have
        // been cleared by now.
        Assert.Equal((true, true, true), (background.CurTimeStamp > 0, foreground.CurTimeStamp > 0, interrupt.CanPlay));
        Assert.Equal("kept", File.ReadAllText(m_Game.PersistentFiles["buffered"]));
    }

    [Fact]
    public void The_reference_pool_is_swept_every_minute()
    {
        // An unused instance makes the type show up in the pool. 239 × 0.25 s is 59.75 s, just
        // before the sweep, and one more frame reaches 60 s.
        ReferencePool.Add<AudioInterruptEventArgs>(1);
        m_Game.Step(239, 0.25);
        Assert.Contains(ReferencePool.GetAllReferencePoolInfos(), info => info.Type == typeof(AudioInterruptEventArgs));
        m_Game.Step(1, 0.25);
        Assert.DoesNotContain(ReferencePool.GetAllReferencePoolInfos(), info => info.Type == typeof(AudioInterruptEventArgs));
    }

    [Fact]
    public void A_new_sound_device_resets_the_output_and_restarts_the_sources_under_the_audio_root()
    {
        // A buffer size unlike the usual one, so that the reset after the device change can be
        // seen: it returns to 1024 while the sample rate stays.
        AudioSettings.Reset(new AudioConfiguration(22050, 256));
        m_Game.Step();
        Assert.Equal(256, AudioSettings.Configuration.DspBufferSize);

        var music = Play(GameObject.Find("AudioRoot")!.Transform);
        var stray = Play(parent: null);
        List<(bool, bool)> playing = [];
        // Records the state at the moment of the event, by which time the source under AudioRoot
        // must be playing again. The stray one stays stopped.
        GameEntry.Require<BaseComponent>().AudioConfigurationChanged += (_, _) => playing.Add((music.IsPlaying, stray.IsPlaying));
        m_Sound.ChangeDevice();
        m_Game.Step();

        Assert.Equal([(true, false)], playing);
        Assert.Equal(new AudioConfiguration(22050, 1024), m_Sound.Configuration);
        Assert.NotNull(GameObject.FindObjectOfType<AudioListener>());
        Assert.Contains("[VurnPub] Audio Configuration Changed, deviceWasChanged: True", m_Game.Messages);
    }

    [Fact]
    public void A_quit_handler_that_fails_is_logged_and_loses_nothing_that_it_wrote()
    {
        // The handler fails after writing one plain and one locked file. Neither the error nor the
        // lock may cost the data, and the second handler must still run.
        m_Game.Run("""
            app.QuitGame:Add(function()
                local files = Vurn.GameEntry.GetComponent("FileComponent")
                files:SetFileString("plain", "1")
                files:SetFileString("marked", "2")
                files:SetIsLock("marked", true)
                error("no goodbye")
            end)
            app.QuitGame:Add(function() Vurn.Log.Info("last line") end)
            """);
        string onDisk = "";
        // Reads the files while objects are being destroyed, so they must be flushed by then and
        // not just when the game has ended.
        new GameObject().AddComponent<Witness>().Destroyed = () =>
            onDisk = File.ReadAllText(m_Game.PersistentFiles["plain"]) + File.ReadAllText(m_Game.PersistentFiles["marked"]);
        m_Game.Game.Dispose();

        Assert.Equal("12", onDisk);
        string log = File.ReadAllText(Directory.GetFiles(m_Game.PersistentFiles["Logs"]).Single());
        // Dots match line breaks here and \z is the very end, so the second handler's line must
        // come after the error and close the log.
        Assert.Matches(@"(?s)no goodbye.*\] last line\n\z", log);
    }

    private static AudioSource Play(Transform? parent)
    {
        var source = new GameObject().AddComponent<AudioSource>();
        // A null parent leaves the object at the top of the scene, outside AudioRoot.
        source.Transform.SetParent(parent, false);
        source.Clip = new AudioClip(AudioData.Decode(TestSounds.Level(1)));
        source.Play();
        return source;
    }

    private sealed class Witness : Component
    {
        public Action? Destroyed { get; set; }

        protected override void OnDestroy() => Destroyed?.Invoke();
    }
}
