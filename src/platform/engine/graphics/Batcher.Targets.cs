namespace Vurn.Engine;

public sealed partial class Batcher
{
    private static readonly DrawState s_ScreenState = new(null, Matrix4x4.Identity);

    private DrawState m_State = s_ScreenState;

    /// <summary>Every frame begins on the whole screen, with the identity matrix.</summary>
    public DrawState State
    {
        get => m_State;
        set
        {
            if (m_State == value)
                return;

            Flush();
            m_State = value;
        }
    }

    /// <summary>None is the screen. Setting it opens the viewport and the clip to the whole target.</summary>
    public RenderTexture? Target
    {
        get => m_State.Target;
        set => State = new DrawState(value, Matrix);
    }

    public Matrix4x4 Matrix
    {
        get => m_State.Matrix;
        set => State = m_State with { Matrix = value };
    }

    public RectInt Viewport
    {
        get => m_State.Viewport ?? TargetArea;
        set => State = m_State with { Viewport = value };
    }

    public RectInt? Clip
    {
        get => m_State.Clip;
        set => State = m_State with { Clip = value };
    }

    /// <summary>All of the target's pixels.</summary>
    public RectInt TargetArea => Target?.Area ?? ScreenArea;

    internal static RectInt ScreenArea => new(0, 0, Screen.Width, Screen.Height);

    private RectInt TouchedArea =>
        Target is { IsDestroyed: true } ? default : TargetArea.Intersect(Viewport).Intersect(Clip ?? Viewport);

    /// <summary>Draws with <paramref name="state"/> until the result is disposed, so that drawers can nest.</summary>
    public DrawStateScope Use(DrawState state)
    {
        var scope = new DrawStateScope(this, m_State);
        State = state;
        return scope;
    }

    /// <summary>Fills the viewport, as far as it is not clipped. The screen is opaque, so there the alpha is ignored.</summary>
    public void Clear(Color color)
    {
        Flush();
        var area = TouchedArea;
        if (!area.IsEmpty)
            Device.Clear(Target?.Prepare(this), area, Target is null ? color with { A = 1 } : PixelCodec.Premultiply(color));
    }

    internal ImageData ReadPixels(RenderTexture? source, RectInt area)
    {
        Flush();
        var image = new ImageData(area.Width, area.Height);
        Device.ReadPixels(source?.Prepare(this), area, image.Pixels);
        foreach (ref var pixel in image.Pixels)
            pixel = source is null ? pixel with { A = 255 } : PixelCodec.Unpremultiply(pixel);
        return image;
    }
}
