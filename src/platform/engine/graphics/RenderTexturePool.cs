namespace Vurn.Engine;

/// <summary>Keeps returned temporary render textures for a short while, so that a use in every frame makes none.</summary>
internal sealed class RenderTexturePool : EngineModule
{
    internal const int IdleFrames = 60;

    private readonly List<(RenderTexture Texture, long ReturnedInFrame)> m_Idle = [];

    // By id, so that a texture that is never returned can still be swept.
    private readonly HashSet<int> m_Lent = [];
    private long m_Frame;

    public RenderTexture Take(int width, int height, TextureFormat format)
    {
        var texture = Reuse(width, height, format) ?? new RenderTexture(width, height, format) { Name = "Temporary" };
        m_Lent.Add(texture.InstanceId);
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        if (!m_Lent.Remove(texture.InstanceId))
            throw new InvalidOperationException($"{texture} is not a temporary render texture, or was released already.");

        m_Idle.Add((texture, m_Frame));
    }

    protected internal override void EndFrame()
    {
        m_Frame++;
        while (m_Idle.Count > 0 && m_Frame - m_Idle[0].ReturnedInFrame > IdleFrames)
        {
            EngineObject.DestroyImmediate(m_Idle[0].Texture);
            m_Idle.RemoveAt(0);
        }
    }

    private RenderTexture? Reuse(int width, int height, TextureFormat format)
    {
        // The newest first, so that a surplus grows old.
        for (int i = m_Idle.Count - 1; i >= 0; i--)
        {
            var texture = m_Idle[i].Texture;
            if (texture.IsDestroyed || texture.Width != width || texture.Height != height || texture.Format != format)
                continue;

            m_Idle.RemoveAt(i);
            texture.FilterMode = FilterMode.Bilinear;
            texture.WrapMode = TextureWrapMode.Clamp;
            using (Batcher.Current.Use(new DrawState(texture, Matrix4x4.Identity)))
                Batcher.Current.Clear(Color.Clear);
            return texture;
        }

        return null;
    }
}
