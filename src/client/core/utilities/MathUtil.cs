namespace Vurn.Client.Core;

/// <summary>Intersection tests in the plane. Shapes that only touch do intersect.</summary>
[Scriptable(AllMembers = true)]
public static class MathUtil
{
    public static bool IsRectAndRectInterect(
        float leftBottomX1, float leftBottomY1, float rightTopX1, float rightTopY1,
        float leftBottomX2, float leftBottomY2, float rightTopX2, float rightTopY2) =>
        !(rightTopX1 < leftBottomX2 || leftBottomX1 > rightTopX2 || leftBottomY1 > rightTopY2 || rightTopY1 < leftBottomY2);

    public static bool IsRectAndCircleInterect(
        Vector2 rectCenterPos, Vector2 rectSize, Vector2 circleCenterPos, float circleRadius)
    {
        var offset = circleCenterPos - rectCenterPos;
        var nearest = Vector2.Clamp(offset, -rectSize / 2, rectSize / 2);
        return Vector2.Distance(nearest, offset) <= circleRadius;
    }

    /// <summary>Where the endless lines through points 1, 2 and 3, 4 meet; false and (0, 0) when they are parallel.</summary>
    public static bool GetLine2DInterectPoint(
        float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, ref float x, ref float y)
    {
        (x, y) = (0, 0);
        bool isFirstVertical = x1 == x2;
        bool isSecondVertical = x3 == x4;
        if (isFirstVertical && isSecondVertical)
            return false;

        // A vertical line's slope is not a number, and is never used.
        float k1 = (y2 - y1) / (x2 - x1);
        float k2 = (y4 - y3) / (x4 - x3);
        float b1 = y1 - k1 * x1;
        float b2 = y3 - k2 * x3;
        if (isSecondVertical)
        {
            (x, y) = (x3, k1 * x3 + b1);
            return true;
        }

        if (!isFirstVertical && k1 == k2)
            return false;

        x = isFirstVertical ? x1 : (b1 - b2) / (k2 - k1);
        y = k2 * x + b2;
        return true;
    }
}
