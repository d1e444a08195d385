/*
 * Finds a path in two stages: Straight walks the direct line and gives up at the first obstacle,
 * and then Search runs A* with a binary heap. Node objects live in m_Nodes by cell index and wait
 * in m_Heap while open; Search empties both at its end, so one instance can serve many calls but
 * not several at once. Results must match another finder cell for cell, so loop order, strict or
 * loose comparisons and float rounding are part of the contract.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>
/// The straight-line test and A* written out plainly, one node object per cell and a heap of nodes, so that a faster
/// finder can be held to the very same cells. Blocked ends are the finder's business; these must be free.
/// </summary>
internal sealed class ReferenceAStar(Func<int, int, bool> isBlocked, int width, int height)
{
    private readonly Node?[] m_Nodes = new Node?[width * height];
    private readonly List<Node> m_Heap = [];

    public Map2DGridPosition[]? Find(Map2DGridPosition start, Map2DGridPosition end)
    {
        if (start == end)
            return null;

        return Straight(start, end) ?? Search(start, end);
    }

    private Map2DGridPosition[]? Straight(Map2DGridPosition start, Map2DGridPosition end)
    {
        // The line is followed in float steps of length one, and each point is rounded to the
        // nearest cell. From (0,0) to (3,1) the points (0.95,0.32) and (1.90,0.63) give the cells
        // (1,0) and (2,1), and the end is then a neighbour.
        var d = new Vector2(end.x - start.x, end.y - start.y);
        d = d.Length() > 0.00001f ? d / d.Length() : Vector2.Zero;
        List<Map2DGridPosition> cells = [start];
        var (p, c) = (new Vector2(start.x, start.y), start);
        while (true)
        {
            Map2DGridPosition next;
            // Beside the end the line goes straight to it, so rounding cannot make it miss.
            if (Math.Abs(end.x - c.x) > 1 || Math.Abs(end.y - c.y) > 1)
            {
                p += d;
                next = new((int)MathF.Floor(p.X + 0.5f), (int)MathF.Floor(p.Y + 0.5f));
            }
            else
            {
                next = end;
            }

            // A diagonal step adds about 0.71 to each axis, so two points can fall in one cell:
            // 0.71 and 1.41 both round to 1.
            if (next == c)
                continue;
            if (next == end)
                return [.. cells, end];
            // Passing the end on either axis also gives up, which keeps the loop from running on
            // beyond it.
            if (next.x < 0 || next.y < 0 || next.x >= width || next.y >= height || isBlocked(next.x, next.y)
                || (d.X > 0 && next.x > end.x) || (d.X < 0 && next.x < end.x)
                || (d.Y > 0 && next.y > end.y) || (d.Y < 0 && next.y < end.y))
                return null;

            cells.Add(next);
            c = next;
        }
    }

    private Map2DGridPosition[]? Search(Map2DGridPosition start, Map2DGridPosition end)
    {
        var first = NodeAt(start.x, start.y);
        first.State = 1;
        Push(first);
        Node? found = null;
        while (found is null && Pop() is { } current)
        {
            current.State = 2;
            // Columns go outside and rows inside. This order decides which of several equal nodes
            // is pushed first, and so which path wins a tie.
            for (int x = Math.Max(current.X - 1, 0); x <= Math.Min(current.X + 1, width - 1) && found is null; x++)
            {
                for (int y = Math.Max(current.Y - 1, 0); y <= Math.Min(current.Y + 1, height - 1); y++)
                {
                    if (isBlocked(x, y))
                        continue;

                    var node = NodeAt(x, y);
                    // Straight steps cost 10 and diagonal ones 14, which keeps the costs whole
                    // numbers.
                    int cost = x == current.X || y == current.Y ? 10 : 14;
                    if (node.State == 1 && node.Parent != current)
                    {
                        // A route of equal cost does not replace the parent; a loose comparison
                        // would change the path on open ground.
                        if (current.G + cost < node.G)
                        {
                            (node.Parent, node.G, node.F) = (current, current.G + cost, current.G + cost + node.H);
                            Refresh(node);
                        }
                    }
                    else if (node.State == 0)
                    {
                        node.Parent = current;
                        // The search stops when the end is first seen, not when it is taken from
                        // the heap. Waiting longer could yield other cells.
                        if ((x, y) == (end.x, end.y))
                        {
                            found = node;
                            break;
                        }

                        int dx = Math.Abs(x - end.x), dy = Math.Abs(y - end.y);
                        // The estimate takes as many diagonals as fit and goes straight for the
                        // rest: dx = 3 and dy = 1 give 14 + 20 = 34.
                        node.H = 14 * Math.Min(dx, dy) + 10 * (Math.Max(dx, dy) - Math.Min(dx, dy));
                        (node.G, node.F, node.State) = (current.G + cost, current.G + cost + node.H, 1);
                        Push(node);
                    }
                }
            }
        }

        List<Map2DGridPosition> path = [];
        for (var node = found; node is not null; node = node.Parent)
            path.Insert(0, new(node.X, node.Y));

        // Nodes carry the state and parent of this search, so they must be gone before the next
        // one.
        Array.Clear(m_Nodes);
        m_Heap.Clear();
        return found is null ? null : [.. path];
    }

    /// <summary>
    /// Callers keep x and y within the grid, since an x equal to the width would land on the next
    /// row.
    /// </summary>
    private Node NodeAt(int x, int y) => m_Nodes[x + y * width] ??= new Node(x, y);

    /// <summary>
    /// A new node passes parents of equal F, so it comes out before them.
    /// </summary>
    private void Push(Node node)
    {
        m_Heap.Add(node);
        Up(m_Heap.Count - 1);
    }

    private Node? Pop()
    {
        // An empty heap ends the search, which means that the end cannot be reached.
        if (m_Heap.Count == 0)
            return null;

        var top = m_Heap[0];
        m_Heap[0] = m_Heap[^1];
        m_Heap.RemoveAt(m_Heap.Count - 1);
        if (m_Heap.Count > 0)
            Down(0);
        return top;
    }

    private void Refresh(Node node)
    {
        // The node must be in the heap, which State 1 guarantees. Its F has changed in place, so
        // its slot has to be mended before the next Pop.
        int slot = m_Heap.IndexOf(node);
        if (Up(slot) == slot)
            Down(slot);
    }

    // Up while the parent is not lighter; down while the lighter child, the left one of equals, is strictly lighter.
    private int Up(int slot)
    {
        while (slot > 0 && m_Heap[(slot - 1) / 2].F >= m_Heap[slot].F)
        {
            Swap(slot, (slot - 1) / 2);
            slot = (slot - 1) / 2;
        }

        return slot;
    }

    private void Down(int slot)
    {
        while (2 * slot + 1 < m_Heap.Count)
        {
            int child = 2 * slot + 1;
            if (child + 1 < m_Heap.Count && m_Heap[child + 1].F < m_Heap[child].F)
                child++;
            if (m_Heap[child].F >= m_Heap[slot].F)
                return;

            Swap(slot, child);
            slot = child;
        }
    }

    private void Swap(int a, int b) => (m_Heap[a], m_Heap[b]) = (m_Heap[b], m_Heap[a]);

    private sealed class Node(int x, int y)
    {
        public int X { get; } = x;

        public int Y { get; } = y;

        public Node? Parent { get; set; }

        /// <summary>
        /// 0 is unseen, 1 is waiting in the heap and 2 is taken out. A node in state 2 is not
        /// opened again.
        /// </summary>
        public int State { get; set; }

        public int G { get; set; }

        public int H { get; set; }

        /// <summary>
        /// Holds G + H and orders the heap, so it has to be set together with G.
        /// </summary>
        public int F { get; set; }
    }
}
