/*
 * Measures the live particles and turns each into one quad that faces the camera. MeasureParticles
 * must run after each simulation step, since the bounds come from the box and largest size it
 * stores, while Draw reads the particle list itself. Both go through SizeOf, so the measured room
 * and the drawn size follow the same size curve.
 */
using System.Runtime.InteropServices;

namespace Vurn.Engine;

public sealed partial class ParticleSystem
{
    // The diagonal of a square of side 1, rounded up: the room that a particle needs however it is turned.
    private const float Diagonal = 1.42f;

    private Bounds m_Centers;
    private float m_LargestSize;

    public override Bounds Bounds
    {
        get
        {
            var centers = LocalBounds.Transformed(SpaceToWorld);
            // A quad reaches at most half its diagonal from its centre, so adding one whole
            // diagonal to the size leaves half on each side.
            return centers with { Size = centers.Size + new Vector3(m_LargestSize * SizeScale * Diagonal) };
        }
    }

    protected internal override int PartCount => m_Particles.Count > 0 ? 1 : 0;

    /// <summary>Around the particles' centres, in the simulation space.</summary>
    protected override Bounds LocalBounds => m_Centers;

    private float SizeScale => MathF.Abs(Transform.WorldScale.X);

    protected internal override void Draw(in RenderContext context)
    {
        var toWorld = SpaceToWorld;
        var view = context.Camera.Transform;
        var (viewRight, viewUp) = (view.Right * SizeScale, view.Up * SizeScale);
        var texture = context.Material.MainTexture.OrNull() ?? Game.Module<SharedGraphics>().SoftDotTexture;
        var whole = new ParticleFrame(texture, new Rect(0, 0, 1, 1), Vector2.One);

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            var (picture, uv, shape) = TextureSheet.FrameAt(particle.Progress, whole);
            var half = shape * SizeOf(particle) / 2;
            // Turns the camera's axes by the particle's own up direction: (0, 1) leaves them
            // alone, while (-1, 0), a quarter turn counter-clockwise, makes the quad's up point to
            // the camera's left.
            var right = (viewRight * particle.Up.Y - viewUp * particle.Up.X) * half.X;
            var up = (viewRight * particle.Up.X + viewUp * particle.Up.Y) * half.Y;
            var center = Vector3.Transform(particle.Position, toWorld);
            Color32 color = particle.Color * Sample(Main.ColorOverLifetime, particle.Progress, Color.White, Color.Lerp);

            var quad = context.AddQuads(1, picture);
            quad[0] = new Vertex(center - right - up, color, uv.Min);
            quad[1] = new Vertex(center + right - up, color, new Vector2(uv.XMax, uv.Y));
            quad[2] = new Vertex(center + right + up, color, uv.Max);
            quad[3] = new Vertex(center - right + up, color, new Vector2(uv.X, uv.YMax));
        }
    }

    private void MeasureParticles()
    {
        // The corners start inside out, so that the first particle sets both; with no particles
        // they are never used.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        m_LargestSize = 0;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            m_LargestSize = MathF.Max(m_LargestSize, MathF.Abs(SizeOf(particle)));
        }

        m_Centers = m_Particles.Count > 0 ? Bounds.FromMinMax(min, max) : default;
    }

    private float SizeOf(in Particle particle) => particle.Size * Sample(Main.SizeOverLifetime, particle.Progress, 1, float.Lerp);

    private static T Sample<T>(T[] stops, float progress, T withoutStops, Func<T, T, float, T> lerp)
    {
        // A single stop holds for the whole life, and an empty array gives the neutral value.
        if (stops.Length < 2)
            return stops.Length == 1 ? stops[0] : withoutStops;

        // With three stops and progress 0.75, place is 1.5, so the result is halfway between stops
        // 1 and 2. The cap on the index keeps the stop after it inside the array when place
        // reaches the last one.
        float place = progress * (stops.Length - 1);
        int before = Math.Min((int)place, stops.Length - 2);
        return lerp(stops[before], stops[before + 1], place - before);
    }
}
