/*
 * Ages, moves, ends and emits particles for one system. Advance is the entry point for each frame:
 * it refreshes the matrices, runs the first burst and any prewarm, simulates the frame's time in
 * short steps, measures the result, and finishes the system once emission is over and the list is
 * empty. Every particle, new or old, goes through Move, which alone decides whether it lives on.
 */
using System.Runtime.InteropServices;

namespace Vurn.Engine;

public sealed partial class ParticleSystem
{
    // A long stretch, from a prewarm or a high speed, is cut up so that forces and triggers still act along the way.
    private const float LongestStep = 0.05f;
    /// <summary>
    /// At 0.05 s each these cover 12.8 s; a longer stretch gets longer steps instead of more of
    /// them, which bounds the work.
    /// </summary>
    private const int MostSteps = 256;

    // The oldest first, which is the order they are drawn in.
    private readonly List<Particle> m_Particles = [];
    /// <summary>
    /// Set by Play and used up by the next Advance, so the opening burst waits until the matrices
    /// are current.
    /// </summary>
    private bool m_IsFirstStep;
    private float m_TimeInRound;

    // The fraction of a particle that the rate has built up.
    private float m_EmissionOwed;

    private Matrix4x4 m_SpaceToWorld;
    private Matrix4x4 m_WorldToSpace;

    private Matrix4x4 SpaceToWorld => Main.SimulationSpace == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    internal void Advance(float scaledSeconds)
    {
        if (!IsPlaying)
            return;

        // Must come before any emission or movement, because Move reads both matrices. A transform
        // that can't be inverted, such as one with a scale of 0, falls back to identity.
        m_SpaceToWorld = SpaceToWorld;
        if (!Matrix4x4.Invert(m_SpaceToWorld, out m_WorldToSpace))
            m_WorldToSpace = Matrix4x4.Identity;

        if (m_IsFirstStep && IsEmitting)
        {
            m_IsFirstStep = false;
            EmitBurst();
            if (Main is { Prewarm: true, Loop: true })
                Simulate(Main.Duration);
        }

        Simulate(scaledSeconds * Main.SimulationSpeed);
        MeasureParticles();
        if (!IsEmitting && m_Particles.Count == 0)
            Finish();
    }

    private void Simulate(float seconds)
    {
        // Zero, negative, infinite and NaN times all end here, before the division into steps.
        if (seconds is not (> 0 and < float.PositiveInfinity))
            return;

        // For example, 0.12 s gives three steps of 0.04 s.
        int steps = (int)MathF.Min(MathF.Ceiling(seconds / LongestStep), MostSteps);
        for (int i = 0; i < steps; i++)
        {
            // Old particles move before new ones are emitted, since Emit already moves a new one
            // by its own age; the other order would move it twice.
            MoveParticles(seconds / steps);
            if (IsEmitting)
                RunEmission(seconds / steps);
        }
    }

    private void MoveParticles(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(m_Particles);
        int kept = 0;
        // Survivors are copied down over the ended ones, which keeps their order and needs no
        // second list.
        foreach (ref var particle in particles)
        {
            if (Move(ref particle, seconds))
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(m_Particles, kept);
    }

    /// <summary>False when the particle has ended.</summary>
    private bool Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        // Written as a negation so that NaN ends the particle too. A lifetime of 0 also ends it,
        // so a kept particle's Progress never divides by 0.
        if (!(particle.Age < particle.Lifetime))
            return false;

        var acceleration = Main.Acceleration;
        if (ExternalForces.Enabled)
            acceleration += ExternalForces.AccelerationAt(Vector3.Transform(particle.Position, m_SpaceToWorld));

        // Forces are in world units, so they are turned into the simulation space first. Adding
        // half the gain to the velocity makes the path exact for a constant acceleration, whatever
        // the step length.
        var gain = Vector3.TransformNormal(acceleration, m_WorldToSpace) * seconds;
        particle.Position += (particle.Velocity + gain / 2) * seconds;
        particle.Velocity += gain;
        return !Trigger.Enabled || !Trigger.Catches(Vector3.Transform(particle.Position, m_SpaceToWorld));
    }

    private void RunEmission(float seconds)
    {
        // A system that doesn't loop emits only for what is left of its round. With a duration of
        // 1, 0.98 s gone and a step of 0.05 s, it emits for 0.02 s, and those particles are 0.03 s
        // older by the step's end.
        float emitting = Main.Loop ? seconds : Math.Clamp(Main.Duration - m_TimeInRound, 0, seconds);
        EmitAtRate(emitting, secondsSince: seconds - emitting);

        m_TimeInRound += seconds;
        if (m_TimeInRound < Main.Duration)
            return;

        m_TimeInRound %= Main.Duration;
        IsEmitting = Main.Loop;
        if (IsEmitting)
            EmitBurst();
    }

    private void EmitAtRate(float seconds, float secondsSince)
    {
        float rate = Emission.RateOverTime;
        if (!Emission.Enabled || rate is not (> 0 and < float.PositiveInfinity))
            return;

        // At a rate of 10 with 0.7 owed, 0.05 s brings it to 1.2: one particle is emitted, aged
        // 0.2 / 10 = 0.02 s, and 0.2 stays owed. Whole particles held back by the maximum are
        // dropped, so no backlog bursts out later.
        m_EmissionOwed += rate * seconds;
        int count = (int)MathF.Min(m_EmissionOwed, Main.MaxParticles - m_Particles.Count);
        m_EmissionOwed %= 1;

        // Each has the age it would have had without frames, so that a stream is even at any frame rate.
        for (int younger = count - 1; younger >= 0; younger--)
            Emit(age: (m_EmissionOwed + younger) / rate + secondsSince);
    }

    private void EmitBurst()
    {
        int count = Emission.Enabled ? Math.Min(Emission.Burst, Main.MaxParticles - m_Particles.Count) : 0;
        for (int i = 0; i < count; i++)
            Emit(age: 0);
    }

    private void Emit(float age)
    {
        // The square root spreads particles evenly over the disc's area; without it they would
        // crowd at the centre.
        float distance = Emission.Radius * MathF.Sqrt(m_Random.NextSingle());
        // A spread of 90 gives headings from -45 to 45 degrees about the y axis.
        var particle = new Particle
        {
            Position = Heading(360 * m_Random.NextSingle()) * distance,
            Velocity = Heading(Emission.Spread * (m_Random.NextSingle() - 0.5f)) * Pick(Main.StartSpeed),
            Lifetime = Pick(Main.StartLifetime),
            Size = Pick(Main.StartSize),
            Up = Heading(Pick(Main.StartRotation)).AsVector2(),
            Color = Main.StartColor,
        };

        // World particles take the object's place, turn and scale once, here, and no longer follow
        // it.
        if (Main.SimulationSpace == ParticleSpace.World)
        {
            particle.Position = Transform.TransformPoint(particle.Position);
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Transform.LocalToWorld);
        }

        // A particle that would have died or met a trigger within its age is never added.
        if (Move(ref particle, age))
            m_Particles.Add(particle);
    }

    private float Pick(Vector2 range) => float.Lerp(range.X, range.Y, m_Random.NextSingle());

    /// <summary>The y axis, turned counter-clockwise about z.</summary>
    private static Vector3 Heading(float degrees)
    {
        // The angle is passed in half turns: 90 degrees becomes 0.5 and gives (-1, 0, 0).
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector3(-sin, cos, 0);
    }

    /// <summary>Its position and velocity are in the simulation space.</summary>
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector2 Up;
        public Color Color;
        public float Size;
        public float Age;
        public float Lifetime;

        public readonly float Progress => Age / Lifetime;
    }
}
