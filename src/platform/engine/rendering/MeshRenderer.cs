/*
 * Gives each sub-mesh of the mesh one part, so that the base class can pair it with a material,
 * and draws a part from the mesh's packed vertices.
 */
namespace Vurn.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>. A sub-mesh without a material is not drawn.</summary>
[Scriptable]
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? m_Filter;

    protected internal override int PartCount => Mesh?.SubMeshCount ?? 0;

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override Material? DefaultMaterial => null;

    private Mesh? Mesh
    {
        get
        {
            // Looked up again while none is found or once the cached one is gone, so a filter that
            // is added later still counts.
            if (!m_Filter.IsAlive())
                m_Filter = GetComponent<MeshFilter>();
            return m_Filter?.SharedMesh.OrNull();
        }
    }

    protected internal override void Draw(in RenderContext context)
    {
        if (Mesh is not { } mesh)
            return;

        var vertices = mesh.GetPacked(context.Part, out var indices);
        context.DrawTriangles(vertices, indices, Transform.LocalToWorld);
    }
}
