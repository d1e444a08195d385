namespace Vurn.Widgets;

public sealed partial class Stage
{
    /// <summary>The font of every text that names none of its own. Empty stands for the system's.</summary>
    public string DefaultFont { get; set; } = "";
}
