namespace Vurn.Engine;

/// <summary>A texture that is drawn into. It starts out transparent and keeps its content from frame to frame.</summary>
[Scriptable]
public sealed class RenderTexture : Texture
{
    [Scriptable]
    public RenderTexture(int width, int height, TextureFormat format = TextureFormat.RGBA32)
        : base(width, height, format != TextureFormat.Alpha8
            ? format
            : throw new ArgumentException("An Alpha8 texture cannot be drawn into; use R8 for one channel."))
    {
    }

    /// <summary>Where draws go and <see cref="Texture2D.ReadPixels"/> reads; none is the screen.</summary>
    public static RenderTexture? Active
    {
        get => Batcher.Current.Target;
        set => Batcher.Current.Target = value;
    }

    /// <summary>Lends a transparent texture from a pool, until <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, TextureFormat format = TextureFormat.RGBA32) =>
        Game.Module<RenderTexturePool>().Take(width, height, format);

    public static void ReleaseTemporary(RenderTexture temporary) => Game.Module<RenderTexturePool>().Return(temporary);

    /// <summary>A copy of what has been drawn so far, with straight alpha.</summary>
    public ImageData ToImage() => Batcher.Current.ReadPixels(this, Area);

    /// <summary>Lends a texture whose sides are a share, at most all, of the area's, and at least one pixel.</summary>
    internal static RenderTexture GetTemporary(RectInt area, float share)
    {
        return GetTemporary(Shrink(area.Width), Shrink(area.Height));

        int Shrink(int length) => Math.Max((int)MathF.Round(length * MathF.Min(share, 1)), 1);
    }

    private protected override void TearDown()
    {
        base.TearDown();
        if (Active == this)
            Active = null;
    }
}
