namespace Vurn.Engine;

/// <summary>A component that lays out, draws or takes the pointer within its object's rectangle.</summary>
public abstract class CanvasElement : Component
{
    /// <summary>An object that has none gets one that fills its parent.</summary>
    public RectTransform RectTransform => field = field.OrNull() ?? GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>Whether a press on the rectangle comes to this element, unless a later one takes it.</summary>
    internal virtual bool TakesPointer => false;

    protected override void OnCreate() => _ = RectTransform;

    /// <summary>Runs before the object and its children are placed.</summary>
    internal virtual void Arrange()
    {
    }

    /// <summary>The batcher's space is the screen's pixels, which on a canvas is the world's too.</summary>
    internal virtual void Draw(Batcher batcher)
    {
    }

    /// <summary>The pointer was pressed and released on the rectangle, without dragging anything.</summary>
    internal virtual void Click()
    {
    }
}
