/*
 * Checks the component that shows a package image on a quad, with attention to the package
 * reference it takes. BootWithQuad loads a prefab with the component and returns a copy,
 * SetUISprite then requests an image, and TakeEvents steps the game until the answers are in.
 * Replacing, releasing or destroying the quad must return what it took exactly once, which the
 * tests read from CountOf and AssertRecycles.
 */
using Vurn.Client.Resource;
using Vurn.Client.UI;
using Vurn.Desktop;
using static Vurn.Client.Tests.UI.UIGame;

namespace Vurn.Client.Tests.UI;

public sealed class UISpriteComponentTests
{
    private const string Template = "Assets/Resources/quad.prefab";

    private static readonly string s_Path = PathOf("A");

    [Fact]
    public void A_script_shows_an_image_upright_at_its_own_size_and_tints_it()
    {
        using var game = new UIGame(new DesktopHost(new Vector2Int(64, 64), isOffscreen: true)).WithPackage("A");
        var quad = BootWithQuad(game);
        QuadStage.Show(pixelsPerUnit: 100);
        game.Run($"""
            quad = Engine.EngineObject.FromInstanceId({quad.InstanceId})
            quad:SetUISprite("{s_Path}", "a")
            quad.m_OrderInLayer = 7
            quad:RefreshOrderInLayer()
            """);
        game.TakeEvents(2);
        var screen = QuadStage.Render(game);
        // The image is 16 by 8 pixels and the camera shows 100 pixels per unit, so it appears at
        // its own size around the centre at 32: x from 24 to 40, y from 28 to 36.
        screen.AssertFills(new RectInt(24, 32, 16, 4), Pixels.Red);
        screen.AssertFills(new RectInt(24, 28, 16, 4), Pixels.Blue);
        Assert.Equal(7, quad.GetComponent<MeshRenderer>()!.SortingOrder);

        game.Run("quad:SetColor(0.5, 1, 1, 1)");
        QuadStage.Render(game).AssertFills(new RectInt(24, 32, 16, 4), new Color(0.5f, 0, 0));
        game.Run("quad:ReleaseUISprite()");
        // Blue is counted because the tint leaves it as it was, while red was halved and would be
        // missing even if the image were still drawn.
        Assert.Equal(0, QuadStage.Render(game).Count(Pixels.Blue));
        game.AssertRecycles("A");
    }

    [Fact]
    public void Changing_its_mind_while_loading_leaves_it_with_one_package_reference_and_one_material_count()
    {
        using var game = new UIGame().WithPackage("A");
        var quad = BootWithQuad(game);
        foreach (string image in new[] { "a", "b", "a", "a" })
            quad.SetUISprite(s_Path, image);
        game.TakeEvents(5);
        var material = quad.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // Earlier requests must give back their references when a later one replaces them. The
        // width of 0.16 units, 16 pixels at 100 per unit, is that of `a`, the last image asked
        // for.
        Assert.Equal(1, game.CountOf("A"));
        Assert.Equal(0.16f, quad.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Size.X, 1e-5f);

        EngineObject.DestroyImmediate(quad.GameObject);
        game.AssertRecycles("A");
        GameEntry.Require<ResourceComponent>().GC();
        game.Step();
        Assert.True(material.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quad_destroyed_while_loading_gives_its_reference_back_exactly_once(bool isAtlasMissing)
    {
        using var game = new UIGame().WithPackage("A");
        if (isAtlasMissing)
            game.Without(AtlasOf("A", 0));
        var quad = BootWithQuad(game);
        game.Load("A");

        quad.SetUISprite(s_Path, "a");
        EngineObject.DestroyImmediate(quad.GameObject);
        game.TakeEvents(1);

        // The remaining reference is the one from Load. A 2 would mean that the destroyed quad
        // kept its own, a 0 that it gave it back twice.
        Assert.Equal(1, game.CountOf("A"));
    }

    [Fact]
    public void An_image_that_fails_is_warned_of_and_leaves_nothing_to_give_back()
    {
        using var game = new UIGame().WithPackage("A");
        var quad = BootWithQuad(game);
        quad.SetUISprite(s_Path, "nothing");
        game.TakeEvents(2);
        // The failed request left the quad without an image, so this release must not return a
        // reference a second time.
        quad.ReleaseUISprite();

        Assert.Single(game.Warnings, warning => warning.Contains(
            $"[VurnPub] Quad UISpriteComponent SetUISprite Failed, descFilePath:{s_Path}, spriteName:nothing, errorMessage:"));
        game.AssertRecycles("A");
    }

    private static UISpriteComponent BootWithQuad(UIGame game)
    {
        // The prefab has to be among the files before the boot. Resources then finds it as `quad`,
        // its path below the Resources folder without the extension.
        game.With(Template, """{ "components": [{ "type": "UISpriteComponent", "m_Shader": "Sprite" }] }""");
        game.Boot();
        var request = Resources.LoadAsync("quad");
        game.StepUntil(() => request.IsDone);
        var holder = GameObject.Instantiate((GameObject)request.Asset!);
        // The object's name is part of the warning that the failure test compares.
        holder.Name = "Quad";
        return holder.GetComponent<UISpriteComponent>()!;
    }
}
