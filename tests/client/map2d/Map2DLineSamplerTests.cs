/*
 * Checks a line that climbs column 4 along its border while the end lies at (3, 4): row 4 must not
 * count as passed, so the walk stops at (4, 5).
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

public sealed class Map2DLineSamplerTests
{
    [Fact]
    public void A_line_along_a_border_is_not_past_an_end_on_the_other_side_until_it_passes_its_row()
    {
        var map = new Map2DData();
        map.SetMapSize(800, 800, 100);
        var end = new Map2DGridPosition(3, 4);
        var line = new Map2DLineSampler(map, new Map2DGridPosition(4, 0), new Vector2(0, -3.5f), new Vector2(1e-6f, 0.5f));

        while (line.MoveToNextCell() && !line.HasPassed(end))
        {
        }

        Assert.Equal(new Map2DGridPosition(4, 5), line.Cell);
    }
}
