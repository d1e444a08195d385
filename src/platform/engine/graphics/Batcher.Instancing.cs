using System.Runtime.InteropServices;

namespace Vurn.Engine;

public sealed partial class Batcher
{
    /// <summary>
    /// Draws a sub-mesh many times over in one call, for a shader that places each instance by the material's buffers.
    /// No more instances are drawn than every buffer has elements, so none while one is missing.
    /// </summary>
    public void DrawInstanced(Mesh mesh, int subMesh, Material material, int instanceCount) =>
        DrawInstancedInPass(mesh, subMesh, material, instanceCount, material.Shader.MainPass);

    /// <summary>As the public one, with one of the shader's <see cref="Shader.Passes"/>.</summary>
    internal void DrawInstancedInPass(Mesh mesh, int subMesh, Material material, int instanceCount, int pass)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, mesh.SubMeshCount);
        using var buffers = ScratchList<IDeviceBuffer>.Rent();
        foreach (int id in material.Shader.BufferIds)
        {
            if (material.Properties.GetBuffer(id) is not { Storage: { } storage } buffer)
                return;

            buffers.Items.Add(storage);
            instanceCount = Math.Min(instanceCount, buffer.Count);
        }

        var vertices = mesh.GetPacked(subMesh, out var indices);
        if (instanceCount <= 0 || indices.IsEmpty)
            return;

        CaptureSettings(material, pass, texture: null, block: null);
        Flush();
        Submit(vertices, indices, CollectionsMarshal.AsSpan(buffers.Items), instanceCount);
    }
}
