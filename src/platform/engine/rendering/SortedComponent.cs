using System.Diagnostics.CodeAnalysis;

namespace Vurn.Engine;

/// <summary>A component with a place in the drawing order: a renderer or a sorting group.</summary>
[Scriptable]
public abstract class SortedComponent : Component
{
    private protected SortedComponent()
    {
    }

    public SortingLayer SortingLayer { get; private set; } = SortingLayer.Default;

    /// <summary>A name that the game has not defined is reported once and gives the default layer.</summary>
    [Scriptable]
    [Stored]
    [AllowNull]
    public string SortingLayerName
    {
        get => SortingLayer.Name;
        set => SortingLayer = SortingLayer.FindOrDefault(value);
    }

    [Scriptable]
    [Stored]
    public int SortingLayerId
    {
        get => SortingLayer.Id;
        set => SortingLayer = SortingLayer.FromIdOrDefault(value);
    }

    /// <summary>Within a sorting layer, the greater order is drawn in front.</summary>
    [Scriptable]
    [Stored]
    public int SortingOrder { get; set; }
}
