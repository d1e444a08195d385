using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>What a camera sees of some object layers: culled once, and then drawn from by any number of filters.</summary>
internal sealed class VisibleSet
{
    private readonly List<(Renderer Renderer, Vector3 Centre)> m_Renderers = [];
    private readonly List<InstancedDraw> m_Instances = [];

    /// <summary>The renderers, each with the centre of its bounds in world space.</summary>
    public ReadOnlySpan<(Renderer Renderer, Vector3 Centre)> Renderers => CollectionsMarshal.AsSpan(m_Renderers);

    public ReadOnlySpan<InstancedDraw> Instances => CollectionsMarshal.AsSpan(m_Instances);

    /// <summary>Grows with every <see cref="Clear"/>, so that a result that was kept too long is found out.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Takes the renderers of these object layers that are in the frustum, and marks them as seen. Those in a sorting group
    /// that is drawn by its owner are left to it.
    /// </summary>
    public void Cull(ReadOnlySpan<Renderer> renderers, ReadOnlySpan<InstancedDraw> draws, LayerMask layers, in Frustum frustum, long frame)
    {
        foreach (var renderer in renderers)
        {
            if (layers.Contains(renderer.GameObject.Layer) && Sees(renderer, owner: null, frustum, frame, out var centre))
                m_Renderers.Add((renderer, centre));
        }

        foreach (ref readonly var draw in draws)
        {
            if (layers.Contains(draw.Layer) && Sees(draw, frustum))
                m_Instances.Add(draw);
        }
    }

    /// <summary>Whether the renderer is in the frustum and drawn by <paramref name="owner"/>; if so, it is marked as seen.</summary>
    /// <param name="centre">That of its bounds, in world space.</param>
    public static bool Sees(Renderer renderer, SortingGroup? owner, in Frustum frustum, long frame, out Vector3 centre)
    {
        centre = default;
        try
        {
            var bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds) || SortingGroup.DrawnByOwnerAround(renderer.Transform) != owner)
                return false;

            renderer.SeenInFrame = frame;
            centre = bounds.Center;
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return false;
        }
    }

    public static bool Sees(in InstancedDraw draw, in Frustum frustum) =>
        !draw.Mesh.IsDestroyed && !draw.Material.IsDestroyed && frustum.Intersects(draw.Bounds);

    /// <summary>Lets go of every object, so that none is kept from a sweep.</summary>
    public void Clear()
    {
        m_Renderers.Clear();
        m_Instances.Clear();
        Generation++;
    }
}
