/*
 * Checks how materials copy their state and what they answer for properties nobody set. Both tests
 * work on plain material objects without stepping a frame, though a test game is alive around
 * them.
 */
namespace Vurn.Engine.Tests;

public sealed class MaterialTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_copy_has_everything_of_its_source_and_shares_nothing()
    {
        var source = new Material(Shader.Find("Solid")!) { Name = "Glow", BlendMode = BlendMode.Additive, RenderQueue = 7 };
        source.SetFloat("_Power", 2);
        source.EnableKeyword("GRAYSCALE");

        var copy = new Material(source);
        // The source changes after the copy was made. If the two shared their property or keyword
        // storage, the copy would now read 3 and have the keyword off.
        source.SetFloat("_Power", 3);
        source.DisableKeyword("GRAYSCALE");

        Assert.Equal(("Glow", "Solid", BlendMode.Additive, 7), (copy.Name, copy.Shader.Name, copy.BlendMode, copy.RenderQueue));
        Assert.Equal(2, copy.GetFloat("_Power"));
        Assert.True(copy.IsKeywordEnabled("GRAYSCALE"));
    }

    [Fact]
    public void Unset_properties_read_as_the_shaders_defaults()
    {
        var material = new Material { MainTextureOffset = new Vector2(2, 3) };

        // Setting the offset must not disturb the scale, which still reads as (1, 1).
        Assert.Equal((Color.White, Vector2.One), (material.GetColor("_Color"), material.MainTextureScale));
        Assert.True(material.HasProperty("_Color") && material.HasProperty("_MainTex"));
        Assert.False(material.HasProperty("_Power"));
        Assert.Equal(1, Shader.GetGlobalFloat("_GlobalLayerAlpha"));
    }
}
