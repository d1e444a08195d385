namespace Vurn.Engine;

/// <summary>Draws on the screen after all cameras, and needs none (see <see cref="RenderPipeline.AddOverlay"/>).</summary>
public interface IScreenOverlay
{
    /// <summary>Read in every frame. Overlays draw in ascending order, and equal ones in the order they were added.</summary>
    int OverlayOrder { get; }

    /// <summary>The batcher is set to the screen's pixels, from the bottom-left corner, and is put back afterwards.</summary>
    void DrawOverlay(Batcher batcher);
}
