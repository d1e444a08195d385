/*
 * Checks damping toward zero by its own consistency: one step of a second against a thousand of a
 * millisecond, and a start from rest that may only shrink.
 */
namespace Vurn.Engine.Tests;

public sealed class SmoothingTests
{
    [Theory]
    [InlineData(10, 0)]
    [InlineData(-3, 40)]
    [InlineData(5, -200)]
    public void Damping_lands_in_the_same_place_at_any_frame_rate_and_swings_past_rest_at_most_once(
        double distance, double velocity)
    {
        var (once, onceVelocity) = (distance, velocity);
        Smoothing.Damp(ref once, ref onceVelocity, 8.0, 1.0);

        var (stepped, steppedVelocity) = (distance, velocity);
        int crossings = 0;
        for (int frame = 0; frame < 1000; frame++)
        {
            double before = stepped;
            Smoothing.Damp(ref stepped, ref steppedVelocity, 8.0, 0.001);
            // The product is negative only when the sign flips within a frame, so landing exactly
            // on zero counts as no crossing.
            crossings += Math.Sign(before) * Math.Sign(stepped) < 0 ? 1 : 0;
        }

        Assert.Equal(once, stepped, 1e-9);
        Assert.Equal(onceVelocity, steppedVelocity, 1e-9);
        Assert.True(crossings <= 1);
        Assert.True(Math.Abs(stepped) < Math.Abs(distance) * 0.01 + 1);
    }

    [Fact]
    public void Damping_from_rest_toward_the_rest_point_never_overshoots()
    {
        float distance = 1, velocity = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            float before = distance;
            Smoothing.Damp(ref distance, ref velocity, 4f, 1 / 60f);
            // The previous distance is the upper bound, so a frame may neither pass zero nor move
            // away from it.
            Assert.InRange(distance, 0f, before);
        }

        // Standing still would pass the range check, so ten simulated seconds must also bring the
        // distance close to zero.
        Assert.True(distance < 1e-6f);
    }
}
