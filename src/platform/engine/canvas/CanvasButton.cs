namespace Vurn.Engine;

/// <summary>Makes its object's rectangle clickable. Its look is whatever images and texts the object has.</summary>
public sealed class CanvasButton : CanvasElement
{
    public event Action? Clicked;

    internal override bool TakesPointer => true;

    internal override void Click() => Clicked?.Invoke();
}
