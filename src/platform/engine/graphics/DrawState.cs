namespace Vurn.Engine;

/// <summary>Where the <see cref="Batcher"/> draws. Rectangles are in the target's pixels, from its bottom-left corner.</summary>
/// <param name="Target">None is the screen.</param>
/// <param name="Matrix">Takes vertices to where -1 to 1 fills the viewport, y up. Nothing with z beyond -1 to 1 is drawn.</param>
/// <param name="Viewport">None is the whole target.</param>
/// <param name="Clip">Nothing outside it is touched.</param>
public readonly record struct DrawState(RenderTexture? Target, Matrix4x4 Matrix, RectInt? Viewport = null, RectInt? Clip = null)
{
    /// <summary>Puts these coordinates on the viewport's edges; a top less than the bottom makes y point down.</summary>
    public static Matrix4x4 PixelMatrix(float left, float right, float bottom, float top) =>
        Matrix4x4.CreateOrthographicOffCenter(left, right, bottom, top, -1, 1);

    /// <summary>All of a texture as a sheet of this size, whatever its pixels, with (0, 0) at the top left and y down.</summary>
    public static DrawState TopDown(RenderTexture target, float width, float height) =>
        new(target, PixelMatrix(0, width, height, 0));
}

/// <summary>Puts the batcher's earlier state back when it is disposed.</summary>
public readonly ref struct DrawStateScope(Batcher batcher, DrawState earlier)
{
    public void Dispose() => batcher.State = earlier;
}

/// <summary>What went to the device.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Vertices);
