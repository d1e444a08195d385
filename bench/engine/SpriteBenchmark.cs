/*
 * Measures one scene in two variants, which differ only in the depth that a sprite gets from its
 * height. MeasureFrames builds a game with a camera and a Swarm, runs frames for time and
 * allocation, and then reads the batcher's statistics. Swarm makes its sprites in OnCreate and
 * moves each one in OnUpdate, so the behaviour's own work is part of the measured frame.
 */
using Vurn.Engine;

namespace Vurn.Bench;

/// <summary>
/// Whole frames of 10,000 sprites that a behaviour moves. The headless device takes the finished draw calls,
/// so the time is the engine's own and holds none of a driver's.
/// </summary>
internal sealed class SpriteBenchmark : Benchmark
{
    private const int SpriteCount = 10_000;

    public override string Name => "sprites";

    /// <summary>
    /// The first variant runs to its end and disposes its game before the second makes one, as two
    /// games cannot run at once.
    /// </summary>
    public override IEnumerable<Figure> Run() =>
        [.. MeasureFrames("at one depth", depthPerHeight: 0), .. MeasureFrames("sorted by height", depthPerHeight: 1)];

    private static Figure[] MeasureFrames(string variant, float depthPerHeight)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Half the screen's height in world units: 720 pixels at 100 pixels a unit would give 3.6.
        camera.OrthographicSize = Screen.Height / 2f / Sprite.DefaultPixelsPerUnit;
        camera.Transform.Position = new Vector3(0, 0, -10);
        new GameObject("Swarm").AddComponent<Swarm>().DepthPerHeight = depthPerHeight;

        void RunFrame() => game.RunFrame(1 / 60.0);
        double seconds = Measure.Seconds(RunFrame);
        double bytes = Measure.AllocatedBytes(RunFrame);
        var drawn = Batcher.Current.Statistics;
        // A sprite has four vertices, so 40,000 of them count as 10,000 sprites. The lower limit
        // on that count keeps a fast time from coming from sprites that were left out.
        return
        [
            Figure.AtLeast($"{variant}: sprites drawn", drawn.Vertices / 4, SpriteCount, "sprites"),
            Figure.AtMost($"{variant}: draw calls", drawn.DrawCalls, 10, "calls"),
            Figure.AtMost($"{variant}: main-thread time a frame", seconds * 1000, 2, "ms"),
            Figure.AtMost($"{variant}: allocated a frame", bytes, 0, "bytes"),
        ];
    }

    /// <summary>Bounces 16-pixel sprites of one texture about inside the view.</summary>
    private sealed class Swarm : Behaviour
    {
        private static readonly Vector2 s_Reach = new(6, 3.3f);

        private readonly (Transform Transform, Vector2 Position, Vector2 Velocity)[] m_Members =
            new (Transform, Vector2, Vector2)[SpriteCount];

        /// <summary>
        /// OnUpdate reads this each time, so it may be set after AddComponent. At 0 all sprites
        /// share one depth; at 1 a sprite at height 2.5 lies at depth 2.5.
        /// </summary>
        public float DepthPerHeight { get; set; }

        protected override void OnCreate()
        {
            var random = new Random(1);
            // Each part lies from -1 up to 1: a random 0.75 becomes 0.5. Multiplied by s_Reach, it
            // gives a start within the bounds.
            Vector2 RandomVector() => new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;

            var sprite = new Sprite(new Texture2D(16, 16));
            foreach (ref var member in m_Members.AsSpan())
            {
                var renderer = new GameObject().AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                member = (renderer.Transform, RandomVector() * s_Reach, RandomVector());
            }
        }

        protected internal override void OnUpdate()
        {
            foreach (ref var member in m_Members.AsSpan())
            {
                member.Position += member.Velocity * Time.DeltaTime;
                // Passing either bound turns both parts of the velocity, so a sprite runs to and
                // fro on one line. With frames of equal length, an x that went from 5.99 to 6.01
                // is back at 5.99 one frame later.
                if (Vector2.GreaterThanAny(Vector2.Abs(member.Position), s_Reach))
                    member.Velocity = -member.Velocity;
                member.Transform.Position = new Vector3(member.Position, member.Position.Y * DepthPerHeight);
            }
        }
    }
}
