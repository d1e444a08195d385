namespace Vurn.Engine;

/// <summary>Operations on whole pictures, which take effect inside the call.</summary>
public static class Graphics
{
    /// <summary>
    /// Stretches <paramref name="source"/> over all of <paramref name="destination"/>, or with none over the screen.
    /// Without a material it is a copy; with one, it is that material's main texture and is blended as the material says.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null)
    {
        if (destination is not null && source == destination)
        {
            BlitOntoItself(destination, material);
            return;
        }

        var batcher = Batcher.Current;
        using var scope = batcher.Use(new DrawState(destination, Matrix4x4.Identity));
        var quad = batcher.AddQuads(1, material.OrNull() ?? Game.Module<SharedGraphics>().CopyMaterial, source);
        Vertex.WriteQuad(quad, new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), Color.White);
    }

    /// <summary>
    /// Stamps a picture over what the current target holds, into an area of the current matrix. It stands upright if y points
    /// down there, as it does under <see cref="DrawState.TopDown"/>.
    /// </summary>
    public static void DrawTexture(Rect area, Texture texture) =>
        Vertex.WriteQuad(Batcher.Current.AddQuads(1, Material.Default, texture), area, new Rect(0, 1, 1, -1), Color.White);

    /// <summary>What has been drawn on the screen, opaque. It has to be taken before the host shows the frame.</summary>
    public static ImageData CaptureScreen() => Batcher.Current.ReadPixels(null, Batcher.ScreenArea);

    private static void BlitOntoItself(RenderTexture texture, Material? material)
    {
        var copy = RenderTexture.GetTemporary(texture.Width, texture.Height, texture.Format);
        copy.FilterMode = texture.FilterMode;
        copy.WrapMode = texture.WrapMode;
        Blit(texture, copy);
        Blit(copy, texture, material);
        RenderTexture.ReleaseTemporary(copy);
    }
}
