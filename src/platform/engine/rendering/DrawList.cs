namespace Vurn.Engine;

/// <summary>
/// What one camera sees, and the order to draw it in. Renderers' parts and the sorting groups around them form a tree:
/// all nodes are sorted at once, each by its own key, and then dealt out to their parents in that order.
/// </summary>
internal sealed class DrawList
{
    private const int None = -1;

    private readonly Dictionary<SortingGroup, int> m_GroupNodes = [];
    private readonly List<InstancedDraw> m_InstancedDraws = [];

    // Those of the renderer being gathered, which are looked at once for each tag.
    private readonly List<Material?> m_PartMaterials = [];
    private Node[] m_Nodes = [];
    private SortKey[] m_Keys = [];
    private SortKey[] m_SpareKeys = [];
    private int m_Count;
    private int m_FirstRoot = None;
    private Vector3 m_ViewDirection;
    private DrawSorting m_Sorting;

    /// <summary>
    /// Gathers what the query accepts of a culled view, with the passes that its tags name: tag by tag for each renderer, so
    /// that all of a renderer's outlines lie under all of its pictures. Instanced draws follow the renderers.
    /// </summary>
    public void Gather(VisibleSet visible, in DrawQuery query)
    {
        Begin(query);
        foreach (var (renderer, centre) in visible.Renderers)
        {
            if (query.Accepts(renderer))
                Add(renderer, centre, query.Tags);
        }

        foreach (ref readonly var draw in visible.Instances)
            Add(draw, query);
    }

    /// <summary>As the other, culling on the way, for a view that is looked at only once: that spares a walk over them all.</summary>
    public void Gather(
        ReadOnlySpan<Renderer> renderers, ReadOnlySpan<InstancedDraw> draws, in DrawQuery query, in Frustum frustum, long frame)
    {
        Begin(query);
        foreach (var renderer in renderers)
        {
            if (query.Accepts(renderer) && VisibleSet.Sees(renderer, query.Owner, frustum, frame, out var centre))
                Add(renderer, centre, query.Tags);
        }

        foreach (ref readonly var draw in draws)
        {
            if (VisibleSet.Sees(draw, frustum))
                Add(draw, query);
        }
    }

    /// <summary>Orders by sorting layer, order in it, render queue and rank; of equal ones the oldest is first.</summary>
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
        m_InstancedDraws.Clear();
        m_PartMaterials.Clear();
        m_Count = 0;
        m_FirstRoot = None;
    }

    private void Begin(in DrawQuery query)
    {
        m_Sorting = query.Sorting;
        m_ViewDirection = query.Camera.Transform.Forward;
    }

    private void Add(Renderer renderer, Vector3 centre, ReadOnlySpan<ShaderTagId> tags)
    {
        try
        {
            AddParts(renderer, centre, tags);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private void Add(in InstancedDraw draw, in DrawQuery query)
    {
        if (!query.Accepts(draw.Layer, SortingLayer.Default))
            return;

        uint rank = SortsByState(None) ? SortKey.RankOf(draw.Material, null) : DepthRank(draw.Bounds.Center);
        foreach (var tag in query.Tags)
        {
            if (IndexOfPass(draw.Material, tag) is not (>= 0 and var pass))
                continue;

            ref var node = ref AddNode(SortingLayer.Default, 0, draw.Material.RenderQueue, rank, None);
            node.Material = draw.Material;
            node.Pass = pass;
            node.Part = m_InstancedDraws.Count;
            m_InstancedDraws.Add(draw);
        }
    }

    private void AddParts(Renderer renderer, Vector3 centre, ReadOnlySpan<ShaderTagId> tags)
    {
        int parent = GroupNodeAround(renderer.Transform);
        int count = renderer.PartCount;

        // The usual single part is spared the list. A material is looked up once, since that may cost a module's lookup.
        if (count == 1)
        {
            if (renderer.MaterialToDraw(0) is { } material)
            {
                foreach (var tag in tags)
                    AddPart(renderer, 0, material, tag, centre, parent);
            }

            return;
        }

        m_PartMaterials.Clear();
        for (int part = 0; part < count; part++)
            m_PartMaterials.Add(renderer.MaterialToDraw(part));

        foreach (var tag in tags)
        {
            for (int part = 0; part < count; part++)
            {
                if (m_PartMaterials[part] is { } material)
                    AddPart(renderer, part, material, tag, centre, parent);
            }
        }
    }

    private void AddPart(Renderer renderer, int part, Material material, ShaderTagId tag, Vector3 centre, int parent)
    {
        if ((material.Shader.TagBits & tag.Bit) == 0 || IndexOfPass(material, tag) is not (>= 0 and var pass))
            return;

        uint rank = SortsByState(parent) ? SortKey.RankOf(material, renderer.OwnTexture) : DepthRank(centre);
        ref var node = ref AddNode(renderer.SortingLayer, renderer.SortingOrder, material.RenderQueue, rank, parent);
        node.Renderer = renderer;
        node.Material = material;
        node.Part = part;
        node.Pass = pass;
    }

    private static int IndexOfPass(Material material, ShaderTagId tag)
    {
        var passes = material.Shader.Passes;
        for (int pass = 0; pass < passes.Length; pass++)
        {
            if (passes[pass].Tag == tag)
                return pass;
        }

        return None;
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
            if (node.Material is not { } material)
            {
                SubmitSiblings(node.FirstChild, batcher, camera);
                continue;
            }

            try
            {
                if (node.Renderer is { } renderer)
                    renderer.Draw(new RenderContext(batcher, camera, node.Part, material, node.Pass, renderer.PropertyBlock));
                else
                    SubmitInstances(m_InstancedDraws[node.Part], node.Pass, batcher);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static void SubmitInstances(in InstancedDraw draw, int pass, Batcher batcher) =>
        batcher.DrawInstancedInPass(draw.Mesh, draw.SubMesh, draw.Material, draw.Count, pass);

    /// <summary>
    /// A renderer's part in one pass of its shader; without a renderer, the instanced draw with the part's number; without a
    /// material too, a sorting group. The links are indices of nodes.
    /// </summary>
    private struct Node
    {
        public Renderer? Renderer;
        public Material? Material;
        public int Part;
        public int Pass;
        public int Parent;
        public int FirstChild;
        public int NextSibling;
    }
}
