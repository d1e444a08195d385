/*
 * Samples the eases across the unit interval to catch jumps, and pins a few of them, picked by
 * enum number, to known outputs.
 */
namespace Vurn.Tweening.Tests;

public sealed class EasingTests
{
    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        const int Steps = 10_000;
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < Steps; i++)
            {
                float change = ease.Evaluate((i + 1f) / Steps) - ease.Evaluate((float)i / Steps);
                // A step moves t by 0.0001, so the limit of 0.02 allows slopes up to 200: steep
                // eases pass, a real break does not.
                Assert.True(Math.Abs(change) < 0.02f, $"{ease} jumps by {change} at step {i}.");
            }
        }
    }

    [Theory]
    [InlineData(1, 0.5f, 0.25f)]
    [InlineData(2, 0.5f, 0.75f)]
    [InlineData(6, 0.25f, 0.0625f)]
    [InlineData(14, 1 / 3f, 0.5f)]
    [InlineData(23, 0.58f, 1.1f)]
    [InlineData(29, 6 / 11f, 0.75f)]
    public void Eases_keep_their_numbers(int number, float t, float expected) =>
        Assert.Equal(expected, ((Ease)number).Evaluate(t), 0.001f);
}
