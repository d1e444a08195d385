/*
 * Checks particles by the pixels they leave in an offscreen picture. The constructor sets up one
 * emitter, each test changes its modules before stepping, and After advances the game and captures
 * the frame. Time adds up over the calls to After within a test, so each expected rectangle
 * follows from the total time since the start. A particle's rectangle begins 2 pixels left of and
 * below its centre.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly OffscreenGame m_Game = new();
    private readonly ParticleSystem m_System;

    /// <summary>For one second, four red squares of 4 pixels leave (32, 8). Each rises 32 pixels in its one second.</summary>
    public ParticleSystemTests()
    {
        Stage.AddCamera();
        m_System = Stage.Add<ParticleSystem>(32, 8);
        m_System.SharedMaterial = new Material { MainTexture = Texture2D.White };
        m_System.Emission.RateOverTime = 4;
        m_System.Main = new ParticleMainModule
        {
            Duration = 1,
            Loop = false,
            StartLifetime = new(1),
            StartSpeed = new(32),
            StartSize = new(4),
            StartColor = Red,
        };
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Particles_emit_move_and_end_and_the_stop_is_reported_once_after_the_last()
    {
        // The listener sits on the emitter's own object, where the stop callback reaches it.
        var listener = m_System.GameObject.AddComponent<StopCounter>();
        m_System.Main.StopAction = ParticleStopAction.Callback;

        // At a rate of 4 the first particle leaves at 0.25 seconds, so nothing shows yet.
        Assert.Equal(0, After(0.125).Count(Red));
        // The total is 0.375 seconds: the first particle is 0.125 old and has risen 4 pixels, from
        // 8 to 12.
        After(0.25).AssertFills(new RectInt(30, 10, 4, 4), Red);
        // At 0.875 seconds the three particles have their centres at 28, 20 and 12, which spans 10
        // to 30.
        var stream = After(0.5);
        Assert.Equal((3 * 16, new RectInt(30, 10, 4, 20)), (stream.Count(Red), stream.BoundsOf(Red)));

        // At 1.875 seconds only the particle born at 1 is left, 0.875 old and centred at 36.
        // Emission ended with the duration, but the system plays on until this one is gone.
        After(1).AssertFills(new RectInt(30, 34, 4, 4), Red);
        Assert.Equal((false, true, 0), (m_System.IsEmitting, m_System.IsPlaying, listener.Stops));
        Assert.Equal(0, After(1).Count(Red));
        Assert.Equal((false, 1), (m_System.IsPlaying, listener.Stops));

        // Playing again restarts the clock, so the picture matches the first one at 0.375 seconds.
        m_System.Play();
        After(0.375).AssertFills(new RectInt(30, 10, 4, 4), Red);
    }

    [Fact]
    public void A_prewarmed_loop_keeps_to_its_limit_until_it_is_stopped_and_then_destroys_itself()
    {
        (m_System.Main.Loop, m_System.Main.Prewarm, m_System.Main.StopAction) = (true, true, ParticleStopAction.Destroy);
        // Prewarming starts the loop as if it had already run, so a full second's worth of four
        // particles is there at once.
        Assert.Equal(4 * 16, After(0.125).Count(Red));

        (m_System.Main.MaxParticles, m_System.Emission.RateOverTime) = (7, 1e9f);
        After(3);
        Assert.Equal(7, m_System.ParticleCount);

        m_System.Stop();
        // Stopping ends only the emission. The wait outlasts the lifetime of one second, after
        // which the system destroys itself.
        After(1.125);
        Assert.False(m_System.IsAlive());
    }

    [Theory]
    [InlineData(2, 1, 16)]
    [InlineData(2, 0.25f, 4)]
    [InlineData(0, 1, 0)]
    public void The_speed_and_the_time_scale_multiply(float speed, float timeScale, int rise)
    {
        EmitOnlyOne();
        (m_System.Main.SimulationSpeed, Time.TimeScale) = (speed, timeScale);
        // The rise is 32 * 0.25 * speed * time scale, so 2 and 0.25 give 4 pixels.
        After(0.25).AssertFills(new RectInt(30, 6 + rise, 4, 4), Red);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 6)]
    [InlineData(ParticleSpace.World, 22)]
    public void Only_local_particles_follow_their_turned_emitter(ParticleSpace space, int x)
    {
        EmitOnlyOne();
        m_System.Main.SimulationSpace = space;
        // The quarter turn sends the particle left instead of up, 8 pixels over both waits.
        m_System.Transform.EulerAngles = new Vector3(0, 0, 90);
        After(0.125);
        // In world space the particle ends at 32 - 8 = 24. In local space it is carried along with
        // the emitter, to 16 - 8 = 8.
        m_System.Transform.Position -= new Vector3(16, 0, 0);
        After(0.125).AssertFills(new RectInt(x, 6, 4, 4), Red);
    }

    [Fact]
    public void A_seed_repeats_the_picture_in_a_replay_and_in_a_clone()
    {
        (m_System.Emission.Burst, m_System.Emission.Spread, m_System.Main.StartSpeed) = (20, 120, new Vector2(10, 60));
        var clone = GameObject.Instantiate(m_System.GameObject).GetComponent<ParticleSystem>()!;
        Assert.True(clone.UseAutoRandomSeed);
        // The clone would otherwise draw its own particles into the pictures of the first system.
        clone.Enabled = false;
        Assert.NotEqual(Replay(m_System), Replay(m_System));

        m_System.RandomSeed = 7;
        byte[] seeded = Replay(m_System);
        Assert.Equal(seeded, Replay(m_System));
        // The first system is disabled by now, so the picture shows the clone alone.
        Assert.Equal(seeded, Replay(GameObject.Instantiate(m_System.GameObject).GetComponent<ParticleSystem>()!));
        m_System.RandomSeed = 8;
        Assert.NotEqual(seeded, Replay(m_System));

        byte[] Replay(ParticleSystem system)
        {
            // Enabling starts the system over, so each replay covers the same first half second.
            system.Enabled = true;
            var picture = After(0.5);
            system.Enabled = false;
            return picture.EncodeToPng();
        }
    }

    [Fact]
    public void A_force_field_pulls_particles_into_a_trigger_where_they_end()
    {
        EmitOnlyOne();
        (m_System.Main.StartSpeed, m_System.Main.StartLifetime) = (Vector2.Zero, new Vector2(9));
        var field = Stage.Add<ParticleSystemForceField>(100, 8);
        field.Gravity = 32;
        // The pull is 32 * 2 = 64, so half a second moves the particle 64 * 0.5 * 0.5 / 2 = 8
        // pixels, to 40. The null entries must be passed over.
        m_System.ExternalForces = new() { Enabled = true, Multiplier = 2, Influences = [null, field] };
        var wall = Stage.Add<BoxCollider2D>(50, 8);
        wall.Size = new Vector2(4);
        m_System.Trigger = new() { Enabled = true, Colliders = [null, wall] };

        After(0.5).AssertFills(new RectInt(38, 6, 4, 4), Red);
        // By 0.875 seconds it would have moved over 24 pixels, so it has met the wall around 50.
        Assert.Equal(0, After(0.375).Count(Red));
    }

    [Theory]
    [InlineData(ParticleSheetMode.Grid)]
    [InlineData(ParticleSheetMode.Sprites)]
    public void The_sheet_the_size_and_the_colour_follow_a_particles_age(ParticleSheetMode mode)
    {
        EmitOnlyOne();
        var sheet = CreateTexture(1, Blue, Green);
        // In sprite mode the picture has to come from the sprites, so the material gets no
        // texture.
        m_System.SharedMaterial!.MainTexture = mode == ParticleSheetMode.Grid ? sheet : null;
        m_System.TextureSheet = new() { Enabled = true, Mode = mode, Rows = 2, Sprites = [Row(1), Row(0)] };
        (m_System.Main.StartColor, m_System.Main.StartSpeed) = (Color.White, Vector2.Zero);
        // The values are spread evenly over the lifetime and multiply the start size: 1 * 4 at age
        // 0.25 and 3 * 4 = 12 at age 0.75.
        m_System.Main.SizeOverLifetime = [0, 4];
        // Age 0.75 lies halfway from white to black, which halves the blue of the second frame.
        m_System.Main.ColorOverLifetime = [Color.White, Color.White, Color.Black];

        After(0.25).AssertFills(new RectInt(30, 6, 4, 4), Green);
        After(0.5).AssertFills(new RectInt(26, 2, 12, 12), new Color(0, 0, 0.5f));

        Sprite Row(int y) => new(sheet) { Rect = new Rect(0, y, 1, 1) };
    }

    /// <summary>
    /// The burst leaves at time zero, so the particle's age equals the time simulated.
    /// </summary>
    private void EmitOnlyOne() => m_System.Emission = new ParticleEmissionModule { RateOverTime = 0, Burst = 1 };

    private ImageData After(double seconds)
    {
        // The cast drops any part of a frame, so the seconds should be a whole number of frames.
        m_Game.Step((int)(seconds / TestGame.FrameSeconds));
        return m_Game.Capture();
    }

    private sealed class StopCounter : Component, IParticleStopListener
    {
        public int Stops { get; private set; }

        public void OnParticleSystemStopped() => Stops++;
    }
}
