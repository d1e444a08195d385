namespace Vurn.Engine;

/// <summary>Which renderers a <see cref="DrawList"/> is to gather, and how it is to order them.</summary>
internal readonly ref struct DrawQuery
{
    public required Camera Camera { get; init; }

    public required RendererFilter Filter { get; init; }

    /// <summary>What other passes draw.</summary>
    public ReadOnlySpan<RendererFilter> LeftOut { get; init; }

    public DrawSorting Sorting { get; init; }

    /// <summary>The kinds of shader pass to draw, in this order for each renderer.</summary>
    public required ReadOnlySpan<ShaderTagId> Tags { get; init; }

    /// <summary>The group that is being drawn by its owner; none for a camera's view.</summary>
    public SortingGroup? Owner { get; init; }

    public bool Accepts(Renderer renderer)
    {
        int layer = renderer.GameObject.Layer;
        if (!Filter.Layers.Contains(layer))
            return false;

        // The sorting layer takes a walk up the hierarchy, which a camera without further passes is spared.
        return (LeftOut.IsEmpty && !Filter.HasSortingRange) || Accepts(layer, SortingGroup.Outermost(renderer).SortingLayer);
    }

    public bool Accepts(int layer, SortingLayer sortingLayer)
    {
        foreach (var other in LeftOut)
        {
            if (other.Contains(layer, sortingLayer.Value))
                return false;
        }

        return Filter.Contains(layer, sortingLayer.Value);
    }
}
