namespace Vurn.Engine;

/// <summary>
/// What one camera sees, and the order to draw it in. Renderers' parts and the sorting groups around them form a tree:
/// all nodes are sorted at once, each by its own key, and then dealt out to their parents in that order.
/// </summary>
internal sealed class DrawList
{
    private const int None = -1;

    private readonly Dictionary<SortingGroup, int> m_GroupNodes = [];
    private Node[] m_Nodes = [];
    private SortKey[] m_Keys = [];
    private SortKey[] m_SpareKeys = [];
    private int m_Count;
    private int m_FirstRoot = None;
    private Vector3 m_ViewDirection;
    private SortingGroup? m_Owner;
    private DrawSorting m_Sorting;

    /// <summary>Gathers the renderers that the query accepts and that are in the frustum, and marks them as seen.</summary>
    public void Cull(ReadOnlySpan<Renderer> renderers, in DrawQuery query, in Frustum frustum, long frame)
    {
        m_Owner = query.Owner;
        m_Sorting = query.Sorting;
        m_ViewDirection = query.Camera.Transform.Forward;
        foreach (var renderer in renderers)
        {
            if (!query.Accepts(renderer))
                continue;

            try
            {
                AddIfSeen(renderer, frustum, frame);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>Orders by sorting layer, order in it, render queue and depth or state; of equal ones the oldest is first.</summary>
    public void Sort()
    {
        var sorted = DrawOrder.Sort(m_Keys.AsSpan(0, m_Count), m_SpareKeys.AsSpan(0, m_Count));

        // From the last, since each goes to the front of its parent's children.
        for (int i = sorted.Length - 1; i >= 0; i--)
        {
            int index = sorted[i].Item;
            ref var node = ref m_Nodes[index];
            ref int first = ref node.Parent == None ? ref m_FirstRoot : ref m_Nodes[node.Parent].FirstChild;
            node.NextSibling = first;
            first = index;
        }
    }

    public void Submit(Batcher batcher, Camera camera) => SubmitSiblings(m_FirstRoot, batcher, camera);

    /// <summary>Lets go of every object, so that none is kept from a sweep.</summary>
    public void Clear()
    {
        m_Nodes.AsSpan(0, m_Count).Clear();
        m_GroupNodes.Clear();
        m_Count = 0;
        m_FirstRoot = None;
        m_Owner = null;
    }

    private void AddIfSeen(Renderer renderer, in Frustum frustum, long frame)
    {
        var bounds = renderer.Bounds;
        if (!frustum.Intersects(bounds) || SortingGroup.DrawnByOwnerAround(renderer.Transform) != m_Owner)
            return;

        renderer.SeenInFrame = frame;
        int parent = GroupNodeAround(renderer.Transform);
        for (int part = 0, count = renderer.PartCount; part < count; part++)
        {
            if (renderer.MaterialToDraw(part) is not { } material)
                continue;

            uint rank = SortsByState(parent) ? SortKey.RankOf(material, renderer.OwnTexture) : DepthRank(bounds.Center);
            ref var node = ref AddNode(renderer.SortingLayer, renderer.SortingOrder, material.RenderQueue, rank, parent);
            node.Renderer = renderer;
            node.Material = material;
            node.Part = part;
        }
    }

    private int GroupNodeAround(Transform? transform)
    {
        if (SortingGroup.Around(transform) is not { } group)
            return None;
        if (m_GroupNodes.TryGetValue(group, out int index))
            return index;

        int parent = GroupNodeAround(group.Transform.Parent);
        uint rank = SortsByState(parent) ? 0 : DepthRank(group.Transform.Position);
        AddNode(group.SortingLayer, group.SortingOrder, Material.TransparentQueue, rank, parent);
        return m_GroupNodes[group] = m_Count - 1;
    }

    // The parts of a group make one picture, so they keep their depths.
    private bool SortsByState(int parent) => m_Sorting == DrawSorting.ByState && parent == None;

    // Measured from the origin: the camera's own place would shift all depths alike, and round them differently.
    private uint DepthRank(Vector3 position) => SortKey.RankOf(Vector3.Dot(position, m_ViewDirection));

    private ref Node AddNode(SortingLayer layer, int order, int renderQueue, uint rank, int parent)
    {
        if (m_Count == m_Nodes.Length)
            Grow();

        m_Keys[m_Count] = new SortKey(layer, order, renderQueue, rank, m_Count);
        ref var node = ref m_Nodes[m_Count++];
        node.Parent = parent;
        node.FirstChild = None;
        return ref node;
    }

    private void Grow()
    {
        int capacity = Math.Max(256, m_Count * 2);
        Array.Resize(ref m_Nodes, capacity);
        Array.Resize(ref m_Keys, capacity);
        m_SpareKeys = new SortKey[capacity];
    }

    private void SubmitSiblings(int first, Batcher batcher, Camera camera)
    {
        for (int index = first; index != None; index = m_Nodes[index].NextSibling)
        {
            ref readonly var node = ref m_Nodes[index];
            if (node.Renderer is not { } renderer)
            {
                SubmitSiblings(node.FirstChild, batcher, camera);
                continue;
            }

            try
            {
                renderer.Draw(new RenderContext(batcher, camera, node.Part, node.Material, renderer.PropertyBlock));
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>A renderer's part or, without a renderer, a sorting group. The links are indices of nodes.</summary>
    private struct Node
    {
        public Renderer? Renderer;
        public Material Material;
        public int Part;
        public int Parent;
        public int FirstChild;
        public int NextSibling;
    }
}
