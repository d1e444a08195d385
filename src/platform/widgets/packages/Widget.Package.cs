namespace Vurn.Widgets;

public partial class Widget
{
    /// <summary>The item that it was made of; none for a widget that was made in code, or described in place.</summary>
    public PackageItem? PackageItem { get; internal set; }
}
