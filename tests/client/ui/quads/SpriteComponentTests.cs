/*
 * Checks the quad component that draws a texture through a mesh and a material shared with other
 * quads. CreateQuad builds a quad, SharedOf reads the material its renderer uses, and Recycle runs
 * the resource GC and a frame before destruction is checked. Quads with the same material and
 * texture share one material, which has to last until the last of them lets go.
 */
using Vurn.Client.Resource;
using Vurn.Client.UI;
using Vurn.Desktop;

namespace Vurn.Client.Tests.UI;

public sealed class SpriteComponentTests
{
    [Fact]
    public void The_mesh_follows_the_texture_the_pivot_and_the_colour()
    {
        using var game = new ClientGame().Start();
        var quad = CreateQuad(new Material(), new Texture2D(256, 128));
        var mesh = quad.GetComponent<MeshFilter>()!.SharedMesh!;
        // At 100 pixels per unit, 256 by 128 pixels are 2.56 by 1.28 units, so a centred pivot
        // puts the corners at 1.28 and 0.64 on either side. The order is right top, left top,
        // right bottom, left bottom.
        Assert.Equal([new(1.28f, 0.64f, 0), new(-1.28f, 0.64f, 0), new(1.28f, -0.64f, 0), new(-1.28f, -0.64f, 0)], mesh.Vertices);

        quad.SetPivot(0, 0);
        quad.SetColor(Pixels.Red);
        // The mesh was fetched before the changes, so this also requires that the component
        // updates it in place.
        Assert.Equal([new(2.56f, 1.28f, 0), new(0, 1.28f, 0), new(2.56f, 0, 0), Vector3.Zero], mesh.Vertices);
        Assert.Equal(Enumerable.Repeat(Pixels.Red, 4), mesh.Colors);

        EngineObject.DestroyImmediate(quad.GameObject);
        game.Step();
        Assert.True(mesh.IsDestroyed);
    }

    [Fact]
    public void A_shared_material_lives_exactly_as_long_as_quads_use_it_whatever_scripts_write_to_the_properties()
    {
        using var game = new ClientGame().Start();
        var (material, grass, sand) = (new Material(), new Texture2D(1, 1), new Texture2D(1, 1));
        var (first, second, sandy) = (CreateQuad(material, grass), CreateQuad(material, grass), CreateQuad(material, sand));
        var (onGrass, onSand) = (SharedOf(first)!, SharedOf(sandy)!);
        Assert.Same(onGrass, SharedOf(second));

        game.Run($"""
            local quad = Engine.EngineObject.FromInstanceId({first.InstanceId})
            quad.Texture = Engine.EngineObject.FromInstanceId({sand.InstanceId})
            quad:RefreshMaterialTexture()
            """);
        // A script's write to one quad must not reach the shared material, which the second quad
        // still uses with grass.
        Assert.Same(grass, onGrass.MainTexture);
        first.SetTexture(null);
        Recycle(game);
        Assert.Null(SharedOf(first));
        Assert.False(onGrass.IsDestroyed || onSand.IsDestroyed);

        // Clears the property before the quad is destroyed, so the release cannot depend on what
        // the property holds by then.
        second.Material = null;
        EngineObject.DestroyImmediate(second.GameObject);
        sandy.SetMaterial(new Material { Name = "other" });
        Recycle(game);
        Assert.True(onGrass.IsDestroyed && onSand.IsDestroyed);
        Assert.Same(sand, SharedOf(sandy)!.MainTexture);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("Material"));
    }

    [Fact]
    public void It_draws_its_texture_upright_until_it_is_hidden_or_emptied()
    {
        using var game = new ClientGame(new DesktopHost(new Vector2Int(64, 64), isOffscreen: true)).Start();
        QuadStage.Show(pixelsPerUnit: 1600);
        var quad = CreateQuad(new Material(), Pixels.CreateTexture(2, Pixels.Red, Pixels.Green, Pixels.Blue, Pixels.Blue));
        var screen = QuadStage.Render(game);
        // Two texels are 0.02 units, or 32 pixels at 1600 per unit. Centred on 64 pixels the quad
        // runs from 16 to 48, with 16 pixels to a texel.
        screen.AssertFills(new RectInt(16, 16, 16, 16), Pixels.Red);
        screen.AssertFills(new RectInt(16, 32, 32, 16), Pixels.Blue);

        quad.SetVisible(false);
        Assert.Equal(0, QuadStage.Render(game).Count(Pixels.Red));
        quad.SetVisible(true);
        Assert.NotEqual(0, QuadStage.Render(game).Count(Pixels.Red));
        quad.SetTexture(null);
        Assert.Equal(0, QuadStage.Render(game).Count(Pixels.Red));
    }

    private static SpriteComponent CreateQuad(Material material, Texture2D texture)
    {
        // Filter and renderer go on first, so they are in place when the quad component is added.
        var holder = new GameObject("quad");
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>();
        var quad = holder.AddComponent<SpriteComponent>();
        quad.SetMaterial(material);
        quad.SetTexture(texture);
        return quad;
    }

    private static Material? SharedOf(SpriteComponent quad) => quad.GetComponent<MeshRenderer>()!.SharedMaterial;

    private static void Recycle(ClientGame game)
    {
        GameEntry.Require<ResourceComponent>().GC();
        game.Step();
    }
}
