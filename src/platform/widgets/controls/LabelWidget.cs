namespace Vurn.Widgets;

/// <summary>A component that is no more than a title and an icon, with whatever is drawn around them.</summary>
public class LabelWidget : TitledWidget;
