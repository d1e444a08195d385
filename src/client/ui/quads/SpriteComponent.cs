using System.Diagnostics.CodeAnalysis;
using Vurn.Client.Resource;

namespace Vurn.Client.UI;

/// <summary>
/// Shows a texture as a quad in the world, sharing one material with every quad of the same material and texture.
/// Its object must carry a mesh filter and a mesh renderer.
/// </summary>
[Scriptable(AllMembers = true)]
public sealed class SpriteComponent : Behaviour
{
    [Stored]
    private Texture2D? m_Texture;

    [Stored]
    private Material? m_Material;

    [Stored]
    private Color m_Color = Color.White;

    [Stored]
    private float m_PixelsPerUnit = 100;

    [Stored]
    private Vector2 m_Pivot = new(0.5f);

    private Mesh? m_Mesh;

    // What the count on the shared material was taken for; the properties may have been written since.
    private (Material Material, Texture2D Texture)? m_CountedPair;

    /// <summary>Writing it only stores the value; <see cref="SetTexture"/> also shows it.</summary>
    public Texture2D? Texture
    {
        get => m_Texture.OrNull();
        set => m_Texture = value;
    }

    /// <summary>Writing it only stores the value; <see cref="SetMaterial"/> also draws with it.</summary>
    public Material? Material
    {
        get => m_Material.OrNull();
        set => m_Material = value;
    }

    public Color Color => m_Color;

    public float PixelsPerUnit => m_PixelsPerUnit;

    /// <summary>The point at the object's origin, in fractions of the size from the bottom-left corner.</summary>
    public Vector2 Pivot => m_Pivot;

    private MeshRenderer Renderer => Require<MeshRenderer>();

    /// <summary>With no texture the quad draws nothing and holds no shared material.</summary>
    public void SetTexture(Texture2D? texture)
    {
        ReleaseMaterial();
        m_Texture = texture;
        InitTexture();
    }

    public void SetMaterial(Material? material)
    {
        ReleaseMaterial();
        m_Material = material;
        RefreshMaterial();
    }

    public void SetColor(Color color)
    {
        m_Color = color;
        BuildMesh();
    }

    public void SetPivot(float x, float y)
    {
        m_Pivot = new Vector2(x, y);
        BuildMesh();
    }

    public void SetVisible(bool isVisible)
    {
        var renderer = Renderer;
        if (renderer.Enabled != isVisible)
            renderer.Enabled = isVisible;
    }

    /// <summary>Puts <see cref="Texture"/> on the renderer's own copy of its material, so that no other quad changes.</summary>
    public void RefreshMaterialTexture() => Renderer.Material?.MainTexture = Texture;

    protected override void OnCreate() => InitTexture();

    protected override void OnDestroy()
    {
        ReleaseMaterial();
        Destroy(m_Mesh);
        m_Mesh = null;
    }

    private void InitTexture()
    {
        BuildMesh();
        RefreshMaterial();
    }

    [MemberNotNull(nameof(m_Mesh))]
    private void InitMesh() => m_Mesh ??= Require<MeshFilter>().SharedMesh = new Mesh { Name = "Plane" };

    private void BuildMesh()
    {
        InitMesh();
        if (Texture is not { } texture)
            return;

        var size = new Vector2(texture.Width, texture.Height) / m_PixelsPerUnit;
        SpriteHelper.BuildPlaneMesh(m_Mesh, size.X, size.Y, m_Pivot.X, m_Pivot.Y, m_Color);
    }

    private void RefreshMaterial()
    {
        if (Material is not { } material || Texture is not { } texture)
            return;

        Renderer.SharedMaterial = GameEntry.Require<ResourceComponent>().LoadTextureSharedMaterial(material, texture);
        m_CountedPair = (material, texture);
    }

    private void ReleaseMaterial()
    {
        if (m_CountedPair is not var (material, texture))
            return;

        m_CountedPair = null;
        GetComponent<MeshRenderer>()?.SharedMaterial = null;
        GameEntry.Require<ResourceComponent>().UnloadTextureSharedMaterial(material, texture);
    }

    private T Require<T>() where T : Component =>
        GetComponent<T>() ?? throw new VurnException($"The SpriteComponent of \"{Name}\" needs a {typeof(T).Name} beside it.");
}
