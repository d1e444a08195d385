/*
 * Fills a map with one of two layouts for the path and walker benchmarks. Both methods take the
 * side in cells and set the map's size before they touch a cell. DigMaze then blocks everything
 * and digs corridors, while BuildRooms adds walls to the map as SetMapSize leaves it.
 */
using Vurn.Client.Map2D;

namespace Vurn.Bench;

/// <summary>Square grids in which every free cell can be reached, the same at each run.</summary>
internal static class BenchGrids
{
    private const int GridSize = 32;
    private const int RoomSide = 16;

    /// <summary>Winding corridors one cell wide, without loops.</summary>
    public static void DigMaze(Map2DData map, int side)
    {
        map.SetMapSize(side * GridSize, side * GridSize, GridSize);
        Array.Fill(map.GridFlags!, Map2DData.BlockBit);
        var random = new Random(1);
        (int X, int Y)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        Stack<(int X, int Y)> trail = new([(1, 1)]);
        // Digs depth-first: a blocked cell two steps away is one not yet visited, and a cell with
        // none left is popped. Steps of two from (1, 1) keep to odd coordinates, which leaves a
        // wall between neighbouring corridors.
        while (trail.TryPeek(out var at))
        {
            map.RemoveBlockGrid(at.X, at.Y);
            random.Shuffle(steps);
            // From (1, 1) the step (-1, 0) asks about (-1, 1), so the digging stays on the map
            // only if IsBlockGrid answers false outside it.
            int open = Array.FindIndex(steps, step => map.IsBlockGrid(at.X + 2 * step.X, at.Y + 2 * step.Y));
            if (open < 0)
            {
                trail.Pop();
                continue;
            }

            var (x, y) = steps[open];
            map.RemoveBlockGrid(at.X + x, at.Y + y);
            trail.Push((at.X + 2 * x, at.Y + 2 * y));
        }
    }

    /// <summary>Square rooms with one door in each wall.</summary>
    public static void BuildRooms(Map2DData map, int side)
    {
        map.SetMapSize(side * GridSize, side * GridSize, GridSize);
        var random = new Random(1);
        for (int wall = 0; wall < side; wall += RoomSide)
        {
            for (int start = 0; start < side; start += RoomSide)
            {
                // A door's offset starts at 1 because walls cross at 0, where the other wall would
                // close it. With start 32 and doorX 5, the cell at x 37 stays free.
                var (doorX, doorY) = (random.Next(1, RoomSide), random.Next(1, RoomSide));
                for (int i = 0; i < RoomSide; i++)
                {
                    if (i != doorX)
                        map.AddBlockGrid(start + i, wall);
                    if (i != doorY)
                        map.AddBlockGrid(wall, start + i);
                }
            }
        }
    }
}
