using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>A fog's one-channel texture, red where the ground is explored, and the picture by which images show it.</summary>
internal sealed class FogSheet
{
    // One for all images, so that those bound earlier follow when the texture is replaced.
    private readonly UITexture m_Picture = new();

    /// <summary>None before <see cref="Renew"/>, and once it has been destroyed.</summary>
    public RenderTexture? Texture => (RenderTexture?)m_Picture.Texture;

    /// <summary>Has the image draw the whole picture through the material.</summary>
    public static void Show(ImageWidget image, Material? material, UITexture picture)
    {
        material?.MainTexture = picture.Texture;
        image.Material = material;

        // An image's own picture takes the place of its material's main texture, and decides its texture coordinates.
        image.Texture = picture;
        image.Border = default;
        image.Tiled = false;
    }

    public void Show(ImageWidget image, Material? material) => Show(image, material, m_Picture);

    /// <summary>Replaces the texture by one with nothing explored. A size that is refused leaves the old one.</summary>
    public void Renew(int width, int height)
    {
        var texture = new RenderTexture(width, height, TextureFormat.R8) { Name = "Fog", WrapMode = TextureWrapMode.Clamp };
        Release();
        m_Picture.Fill(texture);
    }

    public void Release()
    {
        EngineObject.Destroy(Texture);
        m_Picture.Fill(null);
    }

    /// <summary>Draws an empty texture over it through the material; without one, that is a copy.</summary>
    public void Clear(Material? clearMaterial)
    {
        if (Texture is not { } texture)
            return;

        var empty = RenderTexture.GetTemporary(texture.Width, texture.Height, texture.Format);
        Graphics.Blit(empty, texture, clearMaterial);
        RenderTexture.ReleaseTemporary(empty);
    }

    /// <summary>Adds square stamps by their top-left corners, in a space of this size with y down from the top left.</summary>
    public void Stamp(Vector2 space, Texture? brush, float size, IEnumerable<Vector2> corners)
    {
        if (Texture is not { } texture || !brush.IsAlive() || !(space.X > 0 && space.Y > 0))
            return;

        using var scope = Batcher.Current.Use(DrawState.TopDown(texture, space.X, space.Y));
        foreach (var corner in corners)
            Graphics.DrawTexture(new Rect(corner.X, corner.Y, size, size), brush);
    }
}
