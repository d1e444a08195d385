namespace Vurn.Widgets;

public sealed partial class Stage
{
    /// <summary>The font of every text that names none of its own. Null stands for the system's.</summary>
    public Font? DefaultFont { get => field.OrNull(); set; }
}
