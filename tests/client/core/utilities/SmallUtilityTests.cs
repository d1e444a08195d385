/*
 * Pins down the small static helpers for text, time, geometry and stack traces, partly from Lua
 * and partly by direct calls. The tests share no state, and the geometry cases sit right at the
 * borders where a result flips.
 */
using System.Runtime.CompilerServices;

namespace Vurn.Client.Tests;

public sealed class SmallUtilityTests
{
    [Fact]
    public void Scripts_format_text_read_the_clock_and_intersect_lines()
    {
        using var game = new ClientGame();
        // A nil argument formats as empty text, and the ref parameters of the line function reach
        // Lua as extra results after the boolean.
        game.Run("""
            assert(Vurn.TextUtil.Format("{0} {1,3}|{2:X4}|{3:F1}|{{0}}", 1, "a", 255, 2.26) == "1   a|00FF|2.3|{0}")
            assert(Vurn.TextUtil.Format("[{0}{1}]", nil, "x") == "[x]")
            assert(math.abs(Vurn.TimeUtil.TimeStamp() - os.time()) < 60)
            assert(math.abs(Vurn.TimeUtil.TimeStampMilliseconds() // 1000 - os.time()) < 60)
            assert(Vurn.TimeUtil.DecimalTimeStamp() % 1 == 0)
            local meet, x, y = Vurn.MathUtil.GetLine2DInterectPoint(0, 0, 2, 2, 0, 2, 2, 0)
            assert(meet and x == 1 and y == 1)
            assert(Vurn.LogUtil.GetStacksInfo(0):find("^Vurn.Client.Core.LogUtil:GetStacksInfo%(%)"))
            """);
    }

    [Fact]
    public void A_bad_format_is_raised_to_the_caller()
    {
        Assert.Equal("Format is invalid.", Assert.Throws<VurnException>(() => TextUtil.Format(null, null)).Message);
        Assert.Equal("Args is invalid.", Assert.Throws<VurnException>(() => TextUtil.Format("a", null)).Message);
        // An index without an argument surfaces as the framework's own FormatException, not as a
        // VurnException.
        Assert.Throws<FormatException>(() => TextUtil.Format("{1}", 0));
    }

    /// <summary>
    /// The first rectangle spans 0 to 1 on both axes and the second is the same size, moved by x
    /// and y. At (1, 1) they share one corner, which counts; 1.0001 leaves a gap.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(-1, -1, true)]
    [InlineData(1.0001f, 0, false)]
    [InlineData(-1.0001f, 0, false)]
    [InlineData(0, 1.0001f, false)]
    [InlineData(0, -1.0001f, false)]
    public void Rectangles_that_touch_intersect(float x, float y, bool expected) =>
        Assert.Equal(expected, MathUtil.IsRectAndRectInterect(0, 0, 1, 1, x, y, x + 1, y + 1));

    /// <summary>
    /// With centre (10, 10) and full size (4, 2), the corner nearest to (15, 15) is (12, 11). That
    /// is 3 and 4 away, so the distance is exactly 5; at (5, 5) it is 5 again, just beyond 4.99.
    /// </summary>
    [Theory]
    [InlineData(11, 10, 0, true)]
    [InlineData(15, 15, 5, true)]
    [InlineData(5, 5, 4.99f, false)]
    public void A_circle_is_measured_from_the_nearest_point_of_a_rectangle(float x, float y, float radius, bool expected) =>
        Assert.Equal(expected, MathUtil.IsRectAndCircleInterect(new(10, 10), new(4, 2), new(x, y), radius));

    /// <summary>
    /// The values are two points on each of two lines. x = 3 meets y = 2x + 1 at (3, 7), outside
    /// the given points, so the lines count as endless. Vertical lines have no slope and need their
    /// own rows.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 3, 0, 3, 1, 0, 1, 1, 3 }, true, 3, 7)]
    [InlineData(new float[] { 0, 1, 1, 3, 3, 0, 3, 1 }, true, 3, 7)]
    [InlineData(new float[] { 0, 1, 1, 3, 0, 10, 1, 9 }, true, 3, 7)]
    [InlineData(new float[] { 1, 0, 1, 1, 2, 0, 2, 1 }, false, 0, 0)]
    [InlineData(new float[] { 0, 0, 1, 1, 0, 1, 1, 2 }, false, 0, 0)]
    public void Lines_meet_unless_they_are_parallel(float[] p, bool expected, float expectedX, float expectedY)
    {
        // Starting from -1 shows that parallel lines overwrite both results with 0.
        float x = -1;
        float y = -1;
        bool doMeet = MathUtil.GetLine2DInterectPoint(p[0], p[1], p[2], p[3], p[4], p[5], p[6], p[7], ref x, ref y);
        Assert.Equal((expected, expectedX, expectedY), (doMeet, x, y));
    }

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, and its frame would be
    /// missing. The argument 1 skips the frame of GetStacksInfo itself.
    /// </summary>
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void A_stack_names_each_method_with_its_source_line() => Assert.Matches(
        @"\AVurn\.Client\.Tests\.SmallUtilityTests:A_stack_\w+\(\) \(at .*/SmallUtilityTests\.cs:\d+\)\n",
        LogUtil.GetStacksInfo(1));
}
