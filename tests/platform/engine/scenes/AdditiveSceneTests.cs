/*
 * Checks scenes that are loaded from bundles next to the ones already there, and their unloading.
 * LoadBundle builds a bundle from paths and texts, SceneManager starts an operation, and Finish
 * brings it to its result. A request for a scene that is not available returns null instead of an
 * operation.
 */
namespace Vurn.Engine.Tests;

public sealed class AdditiveSceneTests() : AssetTestBase(TestBundles.Trust)
{
    private const string Town = "Assets/Town.scene";
    private const string Forest = "Assets/Forest.scene";

    [Fact]
    public void A_scene_is_added_from_its_bundle_with_what_it_refers_to()
    {
        var old = new GameObject("Old");
        LoadBundle(("Assets/sign.txt", "Welcome"));
        var bundle = LoadBundle((Town, """
            {"objects": [{"name": "Gate", "components": [{"type": "Keeper", "Notes": "Assets/sign.txt"}]}]}
            """));

        var load = SceneManager.LoadSceneAsync(Town);
        // Unloaded while the scene is still loading: the operation must finish without the bundle.
        bundle.Unload();

        Assert.True(Finish(load).IsSuccess);
        var gate = GameObject.Find("/Gate")!;
        Assert.Equal("Welcome", gate.GetComponent<Keeper>()!.Notes!.Text);
        Assert.Same(SceneManager.GetSceneByPath(Town), gate.Scene);
        // Loading adds a scene but does not make it the active one.
        Assert.Same(old.Scene, SceneManager.ActiveScene);
        Assert.Empty(Game.Messages);
    }

    [Fact]
    public void An_unload_destroys_the_scenes_objects_and_hands_on_the_active_scene()
    {
        LoadBundle((Town, """{"objects": [{"name": "Gate", "components": [{"type": "Probe"}]}]}"""), (Forest, "{}"));
        Finish(SceneManager.LoadSceneAsync(Forest));
        Finish(SceneManager.LoadSceneAsync(Town));
        var town = SceneManager.GetSceneByPath(Town);
        Assert.True(SceneManager.SetActiveScene(town));
        // New objects join the active scene, here Town. Only the one marked as a survivor may
        // outlive its unload.
        var (joined, survivor) = (new GameObject(), new GameObject());
        survivor.SurviveSceneLoads();
        var gate = GameObject.FindObjectOfType<Probe>()!;
        // Runs in the middle of the unload. The active scene must have passed to Forest by then,
        // or this object would be made in the scene being destroyed.
        gate.On["destroy"] = () => _ = new GameObject("Rubble");

        Assert.True(Finish(SceneManager.UnloadSceneAsync(Town)).IsSuccess);

        Probe.Take();
        Assert.False(gate.IsAlive() || joined.IsAlive());
        Assert.True(survivor.IsAlive());
        Assert.Equal(Forest, GameObject.Find("Rubble")!.Scene!.Path);
        Assert.False(SceneManager.SetActiveScene(town));
        Assert.Null(SceneManager.UnloadSceneAsync(Town));
    }

    [Fact]
    public void Objects_can_still_be_made_when_the_last_scene_is_gone()
    {
        // No scene is left after this, yet a new object must still be created and found.
        Finish(SceneManager.UnloadSceneAsync(Engine.Game.StartupScenePath));

        Assert.Same(new GameObject("Late"), GameObject.Find("Late"));
    }

    [Theory]
    [InlineData("{ not JSON")]
    [InlineData("""{"objects": [{"name": "Good"}, {"components": [{"type": "Keeper", "Speed": -1}]}]}""")]
    public void A_broken_scene_leaves_nothing_behind(string text)
    {
        // In the second case "Good" is read before the negative speed is refused, so the failed
        // load has to remove it again.
        LoadBundle((Town, text));

        Assert.False(Finish(SceneManager.LoadSceneAsync(Town)).IsSuccess);

        Assert.StartsWith(Town, Assert.Single(Game.Errors));
        Assert.Null(SceneManager.GetSceneByPath(Town));
        Assert.Null(GameObject.Find("Good"));
    }

    [Fact]
    public void A_packed_game_has_no_scenes_but_those_of_its_loaded_bundles()
    {
        // A loose file at the scene's path must not count; neither must a scene whose bundle is
        // unloaded. Each request logs one error, hence two.
        Game.Files.Write(Town, "{}");
        LoadBundle((Forest, "{}")).Unload();

        Assert.Null(SceneManager.LoadSceneAsync(Town));
        Assert.Null(SceneManager.LoadSceneAsync(Forest));
        Assert.Equal(2, Game.Errors.Length);
        Assert.False(Resources.Exists("Assets/Town"));
    }
}
