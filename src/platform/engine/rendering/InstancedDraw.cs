namespace Vurn.Engine;

/// <summary>A sub-mesh that the cameras draw many times over in one call (see <see cref="Batcher.DrawInstanced"/>).</summary>
/// <param name="Bounds">Around all instances, in world space: they are culled and sorted as one.</param>
/// <param name="Layer">The object layer.</param>
public readonly record struct InstancedDraw(Mesh Mesh, int SubMesh, Material Material, int Count, Bounds Bounds, int Layer = 0);
