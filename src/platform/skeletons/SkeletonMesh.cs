/*
 * Build refills the vertex arrays from the skeleton's slots, in their drawing order, then hands
 * the used part to the mesh and gives the renderer one material for each sub-mesh. The arrays and
 * the list of runs live on between calls, and the arrays grow only when a skeleton has more slots
 * than they hold. The filter and the renderer are taken from the owner's object or added to it,
 * while the mesh is made here and lasts until Destroy.
 */
namespace Vurn.Skeletons;

/// <summary>Turns a posed skeleton into its object's mesh: a quad a slot, and a sub-mesh for each run of one material.</summary>
internal sealed class SkeletonMesh
{
    private readonly SkeletonAnimation m_Owner;
    private readonly MeshRenderer m_Renderer;
    private readonly Mesh m_Mesh = new() { Name = "Skeleton" };
    /// <summary>
    /// A run ends where the next begins, the last at m_QuadCount. Quads with materials A, A, B, A
    /// give runs at 0, 2 and 3: A is not gathered into one, as that would change the drawing order.
    /// </summary>
    private readonly List<(Material Material, int FirstQuad)> m_Runs = [];
    private Vector3[] m_Positions = [];
    private Vector2[] m_Uvs = [];
    private Color[] m_Colors = [];
    private int[] m_Indices = [];
    private int m_QuadCount;

    public SkeletonMesh(SkeletonAnimation owner)
    {
        m_Owner = owner;
        (owner.GetComponent<MeshFilter>() ?? owner.GameObject.AddComponent<MeshFilter>()).SharedMesh = m_Mesh;
        m_Renderer = owner.GetComponent<MeshRenderer>() ?? owner.GameObject.AddComponent<MeshRenderer>();
    }

    public bool IsVisible => m_Renderer.IsVisible;

    public void Destroy() => EngineObject.Destroy(m_Mesh);

    /// <summary>
    /// With a null skeleton no quads are added, so the mesh is emptied instead of keeping its last
    /// picture.
    /// </summary>
    public void Build(Skeleton? skeleton)
    {
        Clear();
        if (skeleton is not null)
            AddSlots(skeleton);

        m_Mesh.SetVertices(m_Positions.AsSpan(0, m_QuadCount * 4));
        m_Mesh.SetUvs(0, m_Uvs.AsSpan(0, m_QuadCount * 4));
        m_Mesh.SetColors(m_Colors.AsSpan(0, m_QuadCount * 4));
        m_Mesh.SubMeshCount = m_Runs.Count;
        for (int run = 0; run < m_Runs.Count; run++)
        {
            var (material, first) = m_Runs[run];
            int end = run + 1 < m_Runs.Count ? m_Runs[run + 1].FirstQuad : m_QuadCount;
            m_Mesh.SetTriangles(m_Indices.AsSpan(first * QuadIndices.PerQuad, (end - first) * QuadIndices.PerQuad), run);
            if (m_Renderer.GetSharedMaterial(run) != material)
                m_Renderer.SetSharedMaterial(run, material);
        }
    }

    // An outline needs nothing of its own here: the renderer draws all the parts' outline passes before their pictures.
    private void AddSlots(Skeleton skeleton)
    {
        Reserve(skeleton.Slots.Length);
        float unitsPerPixel = 1 / skeleton.Data.PixelsPerUnit;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { Material: { } page } attachment || MaterialOf(slot, page) is not { } material)
                continue;

            if (m_Runs.Count == 0 || m_Runs[^1].Material != material)
                m_Runs.Add((material, m_QuadCount));
            var color = skeleton.Color * slot.Color * attachment.Color;
            AddQuad(attachment, slot.Bone.ToSkeleton * unitsPerPixel, color);
        }
    }

    /// <summary>
    /// The slot's override wins over the page's, and an override that is no longer alive gives way
    /// to the next choice.
    /// </summary>
    private Material? MaterialOf(Slot slot, Material page)
    {
        if (m_Owner.SlotMaterials.Count > 0 && m_Owner.SlotMaterials.TryGetValue(slot.Data.Name, out var own) && own.IsAlive())
            return own;
        if (m_Owner.MaterialOverrides.Count > 0 && m_Owner.MaterialOverrides.TryGetValue(page, out var other) && other.IsAlive())
            return other;
        return page.OrNull();
    }

    private void AddQuad(Attachment attachment, Matrix3x2 toObject, Color color)
    {
        int first = m_QuadCount++ * 4;
        for (int corner = 0; corner < 4; corner++)
        {
            m_Positions[first + corner] = new Vector3(Vector2.Transform(attachment.Corners[corner], toObject), 0);
            m_Colors[first + corner] = color;
        }

        // The order must match Attachment.Corners: bottom-left, bottom-right, top-right, top-left.
        var uv = attachment.Uv;
        m_Uvs[first] = uv.Min;
        m_Uvs[first + 1] = new Vector2(uv.XMax, uv.Y);
        m_Uvs[first + 2] = uv.Max;
        m_Uvs[first + 3] = new Vector2(uv.X, uv.YMax);
    }

    private void Clear()
    {
        m_Runs.Clear();
        m_QuadCount = 0;
    }

    /// <summary>
    /// Must run before the first AddQuad, since new arrays start out blank. The indices depend only
    /// on a quad's number, so they are written once for the whole capacity.
    /// </summary>
    private void Reserve(int quadCount)
    {
        if (m_Positions.Length >= quadCount * 4)
            return;

        m_Positions = new Vector3[quadCount * 4];
        m_Uvs = new Vector2[quadCount * 4];
        m_Colors = new Color[quadCount * 4];
        m_Indices = new int[quadCount * QuadIndices.PerQuad];
        QuadIndices.Write(m_Indices, firstVertex: 0);
    }
}
