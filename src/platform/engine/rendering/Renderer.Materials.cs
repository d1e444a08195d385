namespace Vurn.Engine;

public abstract partial class Renderer
{
    private MaterialSlot[] m_Materials = [];
    private MaterialPropertyBlock? m_Block;

    /// <summary>The first part's given material, which others may use too. Setting it drops the private copy.</summary>
    [Scriptable]
    [Stored]
    public Material? SharedMaterial
    {
        get => GetSharedMaterial(0);
        set => SetSharedMaterial(0, value);
    }

    /// <summary>The materials that the parts were given, as a copy. Setting it drops the private copies.</summary>
    [Stored]
    public Material?[] SharedMaterials
    {
        get => Array.ConvertAll(m_Materials, slot => slot.Shared.OrNull());
        set
        {
            for (int part = Math.Max(value.Length, m_Materials.Length) - 1; part >= 0; part--)
                SetSharedMaterial(part, value.ElementAtOrDefault(part));
            Array.Resize(ref m_Materials, value.Length);
        }
    }

    /// <summary>The first part's private material (see <see cref="GetMaterial"/>).</summary>
    [Scriptable]
    public Material? Material => GetMaterial(0);

    /// <summary>How many parts have a material, counting the default one of the first.</summary>
    public int MaterialCount => Math.Max(m_Materials.Length, 1);

    /// <summary>What a part is drawn with while it has been given no material. With none, it is not drawn.</summary>
    protected virtual Material? DefaultMaterial => Material.Default;

    internal MaterialPropertyBlock? PropertyBlock => m_Block is { IsEmpty: false } ? m_Block : null;

    public Material? GetSharedMaterial(int part) => SlotOf(part).Shared.OrNull() ?? DefaultMaterial;

    public void SetSharedMaterial(int part, Material? material)
    {
        ref var slot = ref ReserveSlot(part);

        // Whoever hands the private copy back wants to keep it.
        if (material != slot.Private)
            Destroy(slot.Private);
        slot = new MaterialSlot(material, null);
    }

    /// <summary>
    /// A copy of the part's shared material, made at the first call and drawn with from then on, so that changes to it show
    /// on this renderer alone. It is destroyed with the renderer, and clones do not take it over.
    /// </summary>
    [Scriptable]
    public Material? GetMaterial(int part)
    {
        if (SlotOf(part).Private.OrNull() is { } existing)
            return existing;
        if (GetSharedMaterial(part) is not { } shared)
            return null;

        return ReserveSlot(part).Private = new Material(shared);
    }

    /// <summary>Makes <paramref name="block"/> equal to the renderer's own.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (m_Block is null)
            block.Clear();
        else
            block.CopyFrom(m_Block);
    }

    /// <summary>Replaces the renderer's block by a copy of <paramref name="block"/>, or with none empties it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
            m_Block?.Clear();
        else
            (m_Block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>The part's private material if it has one, else the shared one.</summary>
    public Material? MaterialToDraw(int part) => SlotOf(part).Private.OrNull() ?? GetSharedMaterial(part);

    protected override void OnDestroy()
    {
        foreach (var slot in m_Materials)
            Destroy(slot.Private);
    }

    private MaterialSlot SlotOf(int part) => (uint)part < (uint)m_Materials.Length ? m_Materials[part] : default;

    private ref MaterialSlot ReserveSlot(int part)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(part);
        if (part >= m_Materials.Length)
            Array.Resize(ref m_Materials, part + 1);
        return ref m_Materials[part];
    }

    private record struct MaterialSlot(Material? Shared, Material? Private);
}
