namespace Vurn.Engine.Tests;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 4)]
    [InlineData(2.5f, 6.25f)]
    [InlineData(9, 9)]
    public void A_stored_curve_follows_its_tangents_and_is_flat_outside_its_keys(float time, float expected)
    {
        // Two points of a parabola with its slopes there, the later one first.
        var node = DataNode.Parse("curve.asset", """
            {"Keys": [{"Time": 3, "Value": 9, "InTangent": 6}, {"Time": 1, "Value": 1, "OutTangent": 2}]}
            """u8.ToArray());

        Assert.Equal(expected, ValueCodec.Read<AnimationCurve>(node).Evaluate(time), 0.0001f);
    }
}
