using PointNode = System.Collections.Generic.LinkedListNode<Vurn.Client.Map2D.Map2DWalkPathPoint>;

namespace Vurn.Client.Map2D;

// A server may replay the points. They depend on single precision: only there does a straight angle come out as 180.
public sealed partial class Map2DWalkComponent
{
    private const float StraightAngle = 180;
    private const float DegreesPerRadian = 57.29578f;

    // The codes of the steps to a cell's neighbours, column by column from the bottom-left.
    private static readonly int[] s_GridDirectionTable = [6, 4, 1, 7, 0, 2, 8, 5, 3];

    // By code, in half cells from the centre: the edge or corner through which that step enters a cell.
    private static readonly Vector2[] s_EntryOffsets =
        [new(0, 0), new(1, -1), new(0, -1), new(-1, -1), new(1, 0), new(-1, 0), new(1, 1), new(0, 1), new(-1, 1)];

    // While a path is walked, the first is the one being walked to.
    private readonly LinkedList<Map2DWalkPathPoint> m_WalkPathPoints = [];

    private static int GetGridDirection(int diffX, int diffY) => s_GridDirectionTable[diffY + 3 * diffX + 4];

    private static bool IsDiagonal(int code) => code is 1 or 3 or 6 or 8;

    private static void CalcPathPoinAngle(PointNode node)
    {
        var back = node.Previous!.Value.Pos - node.Value.Pos;
        var ahead = node.Next!.Value.Pos - node.Value.Pos;
        float lengths = MathF.Sqrt(back.LengthSquared() * ahead.LengthSquared());
        node.Value.SetAngle(
            lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(back, ahead) / lengths, -1, 1)) * DegreesPerRadian);
    }

    /// <summary>The walker's position, a point at each turn and diagonal step, and the last cell's centre; smoothed.</summary>
    private void CalcWalkPathPoins(Map2DGridPosition[] walkPathGrids)
    {
        ClearWalkPathPoints();
        AddPathPoint(m_CurGridPos, CurPos);
        int last = walkPathGrids.Length - 1;
        int start = 0;
        while (start < last)
        {
            // The point goes to the first cell that is entered diagonally or otherwise than the run began.
            int end = start + 1;
            int runCode = CodeInto(end);
            while (end < last && !IsDiagonal(runCode) && CodeInto(end) == runCode)
                end++;

            // A turn into the last cell gets a point at its entry, and from one more pass another at its centre.
            start = end == last && CodeInto(end) != runCode ? end - 1 : end;
            var offset = start == last ? Vector2.Zero : s_EntryOffsets[CodeInto(end)] * (0.5f * Map.GridUnitSize);
            var node = AddPathPoint(walkPathGrids[end], Map.CenterOf(walkPathGrids[end]) + offset);
            if (m_WalkPathPoints.Count >= 3)
                CalcPathPoinAngle(node.Previous!);
        }

        OptimizePathPoints();

        int CodeInto(int i) =>
            GetGridDirection(walkPathGrids[i].x - walkPathGrids[i - 1].x, walkPathGrids[i].y - walkPathGrids[i - 1].y);
    }

    /// <summary>Drops the points whose neighbours can see each other, the sharpest turns first.</summary>
    private void OptimizePathPoints()
    {
        for (var node = m_WalkPathPoints.First!.Next; node?.Next is { } next; node = next)
            RemoveIfStraight(node);

        while (FindMinAnglePathPoint() is { Previous: { } previous, Next: { } next } sharpest)
        {
            sharpest.Value.SetHasOptmize(true);
            if (!CheckTwoPathPointPassable(previous.Value, next.Value))
                continue;

            RemovePathPoint(sharpest);
            if (previous.Previous is not null && !previous.Value.HasOptimize)
                Reconsider(previous);
            if (next.Next is not null)
                Reconsider(next);
        }
    }

    private void Reconsider(PointNode node)
    {
        CalcPathPoinAngle(node);
        node.Value.SetHasOptmize(false);
        RemoveIfStraight(node);
    }

    private void RemoveIfStraight(PointNode node)
    {
        if (node.Value.Angle == StraightAngle)
            RemovePathPoint(node);
    }

    /// <summary>Among the untried points between the first and the last; the earliest of equals.</summary>
    private PointNode? FindMinAnglePathPoint()
    {
        PointNode? sharpest = null;
        for (var node = m_WalkPathPoints.First!.Next; node?.Next is not null; node = node.Next)
        {
            if (!node.Value.HasOptimize && node.Value.Angle < (sharpest?.Value.Angle ?? StraightAngle))
                sharpest = node;
        }

        return sharpest;
    }

    /// <summary>Whether no sample of the line, one every half cell, lies in a blocked cell.</summary>
    private bool CheckTwoPathPointPassable(Map2DWalkPathPoint startPathPoint, Map2DWalkPathPoint endPathPoint)
    {
        var map = Map;
        var end = endPathPoint.GridPos;
        var line = new Map2DLineSampler(map, startPathPoint.GridPos, startPathPoint.Pos, endPathPoint.Pos);
        while (line.MoveToNextCell())
        {
            // A line to a point on an edge or corner may miss that point's cell.
            if (line.Cell == end || line.HasPassed(end))
                return true;
            if (map.IsBlockGrid(line.Cell.x, line.Cell.y))
                return false;
        }

        return true;
    }

    private PointNode AddPathPoint(Map2DGridPosition cell, Vector2 pos)
    {
        var point = Map2DWalkPathPoint.Create();
        point.SetGridPos(cell.x, cell.y);
        point.SetPos(pos.X, pos.Y);
        return m_WalkPathPoints.AddLast(point);
    }

    private void RemovePathPoint(PointNode node)
    {
        m_WalkPathPoints.Remove(node);
        Map2DWalkPathPoint.Release(node.Value);
    }

    private void ClearWalkPathPoints()
    {
        while (m_WalkPathPoints.First is { } first)
            RemovePathPoint(first);
    }
}
