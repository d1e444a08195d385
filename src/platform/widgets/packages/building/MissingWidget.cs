namespace Vurn.Widgets;

/// <summary>Keeps the place, the name and the size of a widget whose item is in no package that has been added.</summary>
internal sealed class MissingWidget : ComponentWidget;
