using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// What a material, a texture, a block and the globals came to at the moment of a draw.
/// Later changes to them cannot reach it, and draws whose settings are equal can be merged, whatever their source.
/// </summary>
internal sealed class DrawSettings
{
    private readonly List<Vector4> m_Values = [];
    private readonly List<IDeviceTexture> m_Textures = [];

    /// <summary>While this stands still, the same sources come to the same settings.</summary>
    public static long Revision { get; private set; }

    public Shader Shader { get; private set; } = Shader.Default;

    /// <summary>Which of the shader's <see cref="Shader.Passes"/>.</summary>
    public int Pass { get; private set; }

    public int Keywords { get; private set; }

    public BlendMode BlendMode { get; private set; }

    public ReadOnlySpan<Vector4> Values => CollectionsMarshal.AsSpan(m_Values);

    public ReadOnlySpan<IDeviceTexture> Textures => CollectionsMarshal.AsSpan(m_Textures);

    /// <summary>To be called by everything that <see cref="Capture"/> reads, whenever it changes.</summary>
    public static void NoteChange() => Revision++;

    public void Capture(Batcher batcher, Material material, int pass, Texture? mainTexture, MaterialPropertyBlock? block)
    {
        Shader = material.Shader;

        // A pass found before the material changed its shader.
        Pass = (uint)pass < (uint)Shader.Passes.Length ? pass : Shader.MainPass;
        BlendMode = material.BlendMode;

        Keywords = 0;
        for (int i = 0; i < Shader.Keywords.Length; i++)
        {
            if (material.IsKeywordEnabled(Shader.Keywords[i]))
                Keywords |= 1 << i;
        }

        CaptureValues(material.Properties, block?.Properties);
        CaptureTextures(batcher, material.Properties, mainTexture.OrNull(), block?.Properties);
    }

    public bool Matches(DrawSettings other) =>
        Shader == other.Shader && Pass == other.Pass && Keywords == other.Keywords && BlendMode == other.BlendMode
        && Textures.SequenceEqual(other.Textures, ReferenceEqualityComparer.Instance) && Values.SequenceEqual(other.Values);

    public bool Reads(IDeviceTexture texture) => m_Textures.Contains(texture);

    private void CaptureValues(PropertyTable material, PropertyTable? block)
    {
        var globals = Game.Module<SharedGraphics>().Globals;
        m_Values.Clear();
        foreach (var value in Shader.Values)
        {
            int id = value.Id;
            m_Values.Add(block?.GetValue(id) ?? material.GetValue(id) ?? globals.GetValue(id) ?? value.Default);
        }
    }

    private void CaptureTextures(Batcher batcher, PropertyTable material, Texture? mainTexture, PropertyTable? block)
    {
        m_Textures.Clear();
        foreach (int id in Shader.TextureIds)
        {
            var given = id == ShaderIds.MainTex ? mainTexture : null;
            var texture = block?.GetTexture(id) ?? given ?? material.GetTexture(id) ?? Texture2D.White;

            // Hardware gives no defined result for that. White lets a camera film the screen that shows its picture.
            if (texture == batcher.Target)
                texture = Texture2D.White;

            m_Textures.Add(texture.Prepare(batcher));
        }
    }
}
