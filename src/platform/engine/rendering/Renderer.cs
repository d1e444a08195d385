namespace Vurn.Engine;

/// <summary>
/// A component that cameras draw. A subclass gives its bounds and writes its triangles;
/// culling, sorting and batching are done for it.
/// </summary>
[Scriptable]
public abstract partial class Renderer : SortedComponent
{
    /// <summary>The box around what is drawn, in world space.</summary>
    [Scriptable]
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>Whether any camera saw it in the last drawn frame, or on demand since. It works without a window too.</summary>
    [Scriptable]
    public bool IsVisible => IsActiveAndEnabled && SeenInFrame == RenderPipeline.Current.Frame;

    /// <summary>How many parts there are to draw, each with the material of its number and sorted by that one's queue.</summary>
    protected internal virtual int PartCount => 1;

    /// <summary>The box around what is drawn, in the object's own space. It is read for every camera in every frame.</summary>
    protected abstract Bounds LocalBounds { get; }

    /// <summary>The texture that it draws in place of its material's, by which like renderers can be brought together.</summary>
    internal virtual Texture? OwnTexture => null;

    internal long SeenInFrame { get; set; } = -1;

    /// <summary>Draws one part for a camera that sees the renderer. What it throws is logged, and the others are drawn.</summary>
    protected internal abstract void Draw(in RenderContext context);

    private protected sealed override void ActivityChanged() => RenderPipeline.Current.Renderers.Update(this);
}
