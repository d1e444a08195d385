namespace Vurn.Engine;

/// <summary>Steers a search of a <see cref="BoundsTree{T}"/>. It must not change or search the tree.</summary>
internal interface IBoundsQuery<in T>
{
    /// <summary>Whether anything in this box may be of interest.</summary>
    bool Reaches(Vector3 min, Vector3 max);

    void Visit(T item);
}

/// <summary>A binary tree of nested boxes, in which adding, moving and finding an item take about logarithmic time.</summary>
internal sealed class BoundsTree<T> where T : class
{
    private const int None = -1;

    // A leaf's box is larger than its item, so that small moves leave the tree alone.
    private const float MarginShare = 0.125f;
    private const float LeastMargin = 0.01f;

    private readonly Stack<int> m_Free = new();
    private Node[] m_Nodes = new Node[16];
    private int[] m_Pending = new int[16];
    private int m_UsedNodes;
    private int m_Root = None;

    /// <summary>Returns the item's leaf, which stays the same until it is removed.</summary>
    public int Add(T item, Bounds bounds)
    {
        int leaf = Allocate(new Node { Item = item, Box = Box.Around(bounds) });
        Link(leaf);
        return leaf;
    }

    public void Move(int leaf, Bounds bounds)
    {
        var (old, fresh) = (m_Nodes[leaf].Box, Box.Around(bounds));
        bool hasShrunk = old.Area > 2 * fresh.Area;
        if (old.Contains(bounds) && !hasShrunk)
            return;

        Unlink(leaf);
        m_Nodes[leaf].Box = fresh;
        Link(leaf);
    }

    public void Remove(int leaf)
    {
        Unlink(leaf);
        Free(leaf);
    }

    public void Search<TQuery>(ref TQuery query) where TQuery : struct, IBoundsQuery<T>
    {
        if (m_Root == None)
            return;

        var (nodes, pending) = (m_Nodes, m_Pending);
        pending[0] = m_Root;
        for (int count = 1; count > 0;)
        {
            ref var node = ref nodes[pending[--count]];
            if (!query.Reaches(node.Box.Min, node.Box.Max))
                continue;

            if (node.Item is { } item)
            {
                query.Visit(item);
                continue;
            }

            pending[count++] = node.Right;
            pending[count++] = node.Left;
        }
    }

    private int Allocate(in Node node)
    {
        if (!m_Free.TryPop(out int index))
            index = m_UsedNodes++;
        if (index == m_Nodes.Length)
        {
            Array.Resize(ref m_Nodes, 2 * index);
            m_Pending = new int[m_Nodes.Length];
        }

        m_Nodes[index] = node;
        return index;
    }

    private void Free(int index)
    {
        m_Nodes[index] = default;
        m_Free.Push(index);
    }

    private void Link(int leaf)
    {
        if (m_Root == None)
        {
            Replace(None, None, leaf);
            return;
        }

        int sibling = FindSibling(m_Nodes[leaf].Box);
        int branch = Allocate(new Node { Left = sibling, Right = leaf });
        Replace(m_Nodes[sibling].Parent, sibling, branch);
        m_Nodes[sibling].Parent = branch;
        m_Nodes[leaf].Parent = branch;
        Refit(branch);
    }

    private void Unlink(int leaf)
    {
        int branch = m_Nodes[leaf].Parent;
        if (branch == None)
        {
            m_Root = None;
            return;
        }

        int above = m_Nodes[branch].Parent;
        Replace(above, branch, SiblingOf(leaf));
        Free(branch);
        Refit(above);
    }

    /// <summary>Goes down for as long as that promises to add less area to the tree than stopping does.</summary>
    private int FindSibling(in Box box)
    {
        int index = m_Root;
        while (m_Nodes[index] is { Item: null } node)
        {
            var (left, right) = (CostUnder(node.Left, box), CostUnder(node.Right, box));
            if (MathF.Min(left, right) >= node.Box.Area)
                break;

            bool goesLeft = left == right ? m_Nodes[node.Left].Box.Area <= m_Nodes[node.Right].Box.Area : left < right;
            index = goesLeft ? node.Left : node.Right;
        }

        return index;
    }

    private float CostUnder(int index, in Box box)
    {
        ref var node = ref m_Nodes[index];
        float joined = node.Box.Union(box).Area;
        return node.Item is null ? joined - node.Box.Area + box.Area : joined;
    }

    private void Refit(int branch)
    {
        while (branch != None)
        {
            ref var node = ref m_Nodes[branch];
            if (!TryRegroup(node.Left, node.Right))
                TryRegroup(node.Right, node.Left);

            var box = m_Nodes[node.Left].Box.Union(m_Nodes[node.Right].Box);
            if (box == node.Box)
                return;

            node.Box = box;
            branch = node.Parent;
        }
    }

    /// <summary>
    /// Swaps a node with a child of its sibling if that shrinks the sibling, so that no order of adding makes a list of the tree.
    /// </summary>
    private bool TryRegroup(int index, int sibling)
    {
        ref var group = ref m_Nodes[sibling];
        if (group.Item is not null)
            return false;

        var withLeft = m_Nodes[index].Box.Union(m_Nodes[group.Left].Box);
        var withRight = m_Nodes[index].Box.Union(m_Nodes[group.Right].Box);
        var (box, raised) = withLeft.Area < withRight.Area ? (withLeft, group.Right) : (withRight, group.Left);
        if (box.Area >= group.Box.Area)
            return false;

        Replace(group.Parent, index, raised);
        Replace(sibling, raised, index);
        group.Box = box;
        return true;
    }

    private int SiblingOf(int index)
    {
        ref var parent = ref m_Nodes[m_Nodes[index].Parent];
        return parent.Left == index ? parent.Right : parent.Left;
    }

    private void Replace(int parent, int child, int replacement)
    {
        m_Nodes[replacement].Parent = parent;
        if (parent == None)
            m_Root = replacement;
        else if (m_Nodes[parent].Left == child)
            m_Nodes[parent].Left = replacement;
        else
            m_Nodes[parent].Right = replacement;
    }

    /// <summary>A leaf has an item, and a branch two children.</summary>
    private struct Node
    {
        public Box Box;
        public T? Item;
        public int Parent;
        public int Left;
        public int Right;
    }

    /// <summary>Kept by its corners, unlike <see cref="Bounds"/>, so that a union is exact.</summary>
    private readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        /// <summary>Half the surface, which the chance of being met by a query grows with.</summary>
        public float Area
        {
            get
            {
                var size = Max - Min;
                return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
            }
        }

        public static Box Around(Bounds bounds)
        {
            var margin = bounds.Size * MarginShare + new Vector3(LeastMargin);
            return new Box(bounds.Min - margin, bounds.Max + margin);
        }

        public bool Contains(Bounds bounds) => Vector3.LessThanAll(Min, bounds.Min) && Vector3.LessThanAll(bounds.Max, Max);

        public Box Union(in Box other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));
    }
}
