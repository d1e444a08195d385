namespace Vurn.Widgets;

/// <summary>Gives a panel's tree its place among what the cameras draw.</summary>
internal sealed class PanelRenderer : Renderer
{
    private readonly WidgetPainter m_Painter = new();

    /// <summary>None on a clone of the scene object: the cloned panel builds a tree of its own.</summary>
    public DisplayObject? Root { get; set; }

    protected override int PartCount => Root?.Children.Count > 0 ? 1 : 0;

    /// <summary>Around the view and its children, however the view is turned about its pivot.</summary>
    protected override Bounds LocalBounds
    {
        get
        {
            if (Root?.Children is not [{ Widget: ComponentWidget view }, ..])
                return default;

            var pivot = view.Pivot * view.Size;
            var min = Vector2.Min(view.ContentBounds.Min, Vector2.Zero);
            var max = Vector2.Max(view.ContentBounds.Max, view.Size);
            float reach = (Vector2.Max(pivot - min, max - pivot) * view.Scale).Length();
            return new Bounds(DisplayObject.FlipY(new Vector3(view.TopLeft + pivot, 0)), new Vector3(2 * reach));
        }
    }

    protected override void Draw(in RenderContext context) => m_Painter.Draw(Root!, context.Camera);
}
