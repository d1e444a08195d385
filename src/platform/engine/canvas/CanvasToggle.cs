namespace Vurn.Engine;

/// <summary>A switch that a click on its object's rectangle flips.</summary>
public sealed class CanvasToggle : CanvasElement
{
    /// <summary>Raised for a click and for a change by code alike.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>An object under this one that is shown only while the switch is on.</summary>
    [Stored]
    public GameObject? Mark { get; set; }

    [Stored]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    } = true;

    internal override bool TakesPointer => true;

    internal override void Arrange() => Mark.OrNull()?.SetActive(IsOn);

    internal override void Click() => IsOn = !IsOn;
}
