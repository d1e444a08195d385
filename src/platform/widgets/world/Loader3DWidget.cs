namespace Vurn.Widgets;

/// <summary>Shows a scene object, fitted into the middle of its box (see <see cref="SceneObjectWrapper"/>).</summary>
public sealed class Loader3DWidget : Widget
{
    private readonly SceneObjectWrapper m_Wrapper = new();
    private Vector2 m_ContentSize;

    public Loader3DWidget() => DisplayObject.AddChild(m_Wrapper);

    public GameObject? WrapTarget => m_Wrapper.WrapTarget;

    [Stored]
    public FillType Fill
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = FillType.Fit;

    /// <summary>The object is taken to be this wide and high around its origin; 0 leaves it unscaled.</summary>
    public void SetWrapTarget(GameObject? target, bool cloneMaterials, int width, int height)
    {
        m_Wrapper.SetWrapTarget(target, cloneMaterials);
        m_ContentSize = new Vector2(width, height);
        Refit();
    }

    protected override void HandleSizeChanged(Vector2 formerSize) => Refit();

    private void Refit()
    {
        var fit = new ContentFit(Fill);
        var scale = fit.ScaleFor(m_ContentSize, Size);
        m_Wrapper.Position = Size / 2;
        m_Wrapper.Transform.LocalScale = new Vector3(scale, scale.X);
        DisplayObject.ClipRect = fit.ClipFor(Size);
    }
}
