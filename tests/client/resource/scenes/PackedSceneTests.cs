/*
 * Loads a scene from a downloaded bundle, with a sprite the scene refers to, and follows the
 * bundles' reference counts through two rounds of loading and unloading. The collector runs in
 * both states: it must spare the bundles while the scene is loaded and recycle them once it is
 * gone.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

public sealed class PackedSceneTests
{
    private const string Town = "Assets/Maps/Town.scene";

    [Fact]
    public void A_downloaded_scene_holds_its_bundles_until_it_is_unloaded()
    {
        using var game = new PackedGame()
            .With("Assets/Art/well.png", new ImageData(2, 2).EncodeToPng())
            .With(Town, """
                {"objects": [{"name": "Well", "components": [{"type": "SpriteRenderer", "Sprite": "Assets/Art/well.png"}]}]}
                """)
            .WithBundle("town", Town, remote: true)
            .Boot();
        var scenes = GameEntry.Require<SceneComponent>();
        var resources = GameEntry.Require<ResourceComponent>();

        // Twice, since the second round has to fetch what the first one recycled.
        for (int round = 0; round < 2; round++)
        {
            scenes.LoadScene(Town);
            game.StepUntil(() => scenes.IsSceneLoaded(Town));
            resources.GC();
            Assert.Equal("well", GameObject.Find("Well")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            // Two bundles are held, each with a single reference, so the sprite's asset lives in a
            // bundle apart from the scene's.
            Assert.Equal([1, 1], resources.GetAllAssetBundleRefCnts()!.Values);

            scenes.UnloadScene(Town);
            game.StepUntil(() => !scenes.IsSceneUnloading(Town));
            resources.GC();
            Assert.Null(GameObject.Find("Well"));
            Assert.Empty(resources.GetAllAssetBundleRefCnts()!);
        }

        // The second round needs the bundle again but adds no download, so recycling it from
        // memory leaves the cached file usable.
        Assert.Single(game.Downloads, game.UrlPathOf(Town));
        Assert.Empty(game.Errors.Concat(game.Warnings));
    }
}
