namespace Vurn.Engine;

/// <summary>Critically damped smoothing: the fastest approach to a rest point that does not swing past it.</summary>
public static class Smoothing
{
    /// <summary>
    /// Carries a distance from the rest point, and its speed, on by this many seconds under a spring of this stiffness
    /// (a rate, in 1/s). It is solved in closed form, so that it looks the same at any frame rate.
    /// </summary>
    public static void Damp<T>(ref T distance, ref T velocity, T stiffness, T seconds)
        where T : IFloatingPointIeee754<T>
    {
        T drift = velocity + stiffness * distance;
        T decay = T.Exp(-stiffness * seconds);
        distance = (distance + drift * seconds) * decay;
        velocity = (velocity - stiffness * drift * seconds) * decay;
    }
}
