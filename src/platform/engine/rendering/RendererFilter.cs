namespace Vurn.Engine;

/// <summary>
/// A choice of renderers by object layer and by a range of <see cref="SortingLayer.Value"/>, both ends included.
/// Inside sorting groups, a renderer counts as being in the outermost group's sorting layer.
/// </summary>
public readonly record struct RendererFilter(
    LayerMask Layers, int FirstSortingValue = int.MinValue, int LastSortingValue = int.MaxValue)
{
    internal bool HasSortingRange => FirstSortingValue > int.MinValue || LastSortingValue < int.MaxValue;

    internal bool Contains(int layer, int sortingValue) =>
        Layers.Contains(layer) && sortingValue >= FirstSortingValue && sortingValue <= LastSortingValue;
}

/// <summary>What orders the renderers whose sorting layer, sorting order and render queue are equal.</summary>
public enum DrawSorting
{
    /// <summary>The farthest is drawn first, so that the near ones cover it.</summary>
    BackToFront,

    /// <summary>Those with the same material and texture come together, which saves draw calls and ignores depth.</summary>
    ByState,
}
