/*
 * Checks how the skin component combines skins, repacks them into an atlas of their own and cleans
 * up after itself. The constructor adds the component to the figure and keeps it in the Lua global
 * "skins", through which the tests call it. Results are judged by the pixels drawn, by the name of
 * the skeleton's skin and by which textures are still alive.
 */
using static Vurn.Client.Tests.UI.SkeletonGame;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests.UI;

public sealed class SpineMixSkinComponentTests : IDisposable
{
    private readonly SkeletonGame m_Game = new(isDrawn: true);

    public SpineMixSkinComponentTests() => m_Game.Run("skins = figure:AddComponent(Vurn.SpineMixSkinComponent)");

    /// <summary>
    /// Read anew at each use, because repacking gives the renderer another texture.
    /// </summary>
    private Texture DrawnTexture => m_Game.Figure.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!;

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData("false", "MixSkin")]
    [InlineData("true", "RepackedSkin")]
    public void Later_skins_win_and_nothing_stays_of_an_earlier_combination(string isRepacked, string skinName)
    {
        m_Game.Run($"skins:SetAutoOptimizeSkin({isRepacked})");
        // Both red and green fill the body slot; green comes later and replaces red, while the hat
        // skin adds its own slot.
        var picture = m_Game.Show("skins:SetMixSkins('red', { 'hat', 'green' })");
        picture.AssertFills(Body, Green);
        picture.AssertFills(Hat, Blue);
        Assert.Equal(skinName, m_Game.Figure.Skeleton!.Skin!.Name);

        // Without a list the hat must vanish, which shows that the new mix does not build on the
        // last one.
        picture = m_Game.Show("skins:SetMixSkins('red', nil)");
        picture.AssertFills(Body, Red);
        Assert.Equal(0, picture.Count(Blue));
        m_Game.Show("skins:SetSkin('green')").AssertFills(Body, Green);
    }

    [Fact]
    public void Repacking_again_and_again_keeps_the_picture_and_leaves_no_atlas_behind()
    {
        byte[] before = m_Game.Show("skins:SetMixSkins('green', { 'hat' })").EncodeToPng();
        // The first entry is the page the skin was drawn from, before any repacking.
        List<Texture> atlases = [DrawnTexture];
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(before, m_Game.Show("skins:OptimizeSkin()").EncodeToPng());
            atlases.Add(DrawnTexture);
        }

        // The second repacking frees the atlas of the first. The page stays alive even when the
        // figure is destroyed, while the last atlas goes with it.
        Assert.Equal([true, false, true], atlases.Select(atlas => atlas.IsAlive()));
        EngineObject.Destroy(m_Game.Figure.GameObject);
        m_Game.Step(2);
        Assert.Equal([true, false, false], atlases.Select(atlas => atlas.IsAlive()));
    }

    [Fact]
    public void Repacking_a_skin_of_the_data_leaves_it_whole_for_other_skeletons()
    {
        m_Game.Show("skins:SetSkin('red') skins:OptimizeSkin()").AssertFills(Body, Red);
        // The new figure starts with the same red skin from the shared data. Moved by 20, its
        // middle is at 32 + 20 = 52.
        Spawn().Transform.Position = new Vector3(20, 0, 0);
        m_Game.Show().AssertPixel(52, 32, Red);
    }

    [Fact]
    public void An_unknown_skin_is_reported_and_counts_as_none()
    {
        m_Game.Show("skins:SetMixSkins('green', { 'crown', 'hat' })").AssertFills(Hat, Blue);
        // The unknown name costs one warning, and the hat listed after it is still applied.
        Assert.Contains("crown", Assert.Single(m_Game.Warnings));

        // Repacking while no skin is set must also pass without an error, which Show checks.
        Assert.Equal(0, m_Game.Show("skins:SetSkin('crown') skins:OptimizeSkin()").Count(Green));
        Assert.Null(m_Game.Figure.Skeleton!.Skin);
    }
}
