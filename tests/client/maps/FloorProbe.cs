using Vurn.Client.Resource;
using Vurn.Client.UI;

namespace Vurn.Client.Tests;

/// <summary>What a floor shows and holds, as seen from outside. Slices are told by the numbers that end their names.</summary>
internal static class FloorProbe
{
    private static ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    /// <summary>The quads that are drawn under a child of the map's stage.</summary>
    public static int[] Shown(string node) => Numbers(
        GameObject.Find("/MapStage")!.Transform.Find(node)!.GameObject.GetComponentsInChildren<SpriteComponent>()
            .Where(quad => quad.GameObject.ActiveInHierarchy)
            .Where(quad => quad.Texture is not null && quad.GetComponent<MeshRenderer>()!.Enabled)
            .Select(quad => quad.Name));

    /// <summary>The images in a folder that are loading or loaded. None may be held twice.</summary>
    public static int[] Held(string folder)
    {
        var held = Resources.GetAllAssetRefCnts()
            .Where(asset => asset.Value > 0 && asset.Key.Contains($"/{folder}/") && asset.Key.EndsWith(".png"))
            .ToArray();
        Assert.All(held, asset => Assert.Equal(1, asset.Value));
        return Numbers(held.Select(asset => asset.Key[..^".png".Length]));
    }

    public static string[] HeldFloorAssets() =>
        [.. Resources.GetAllAssetRefCnts().Where(asset => asset.Value > 0 && asset.Key.Contains("/Floor/")).Select(a => a.Key)];

    public static void EnterScene(this TestGame game, string map)
    {
        var scenes = GameEntry.Require<SceneComponent>();
        scenes.LoadScene(TestFloors.Scene(map));
        game.StepUntil(() => scenes.IsSceneLoaded(TestFloors.Scene(map)));
    }

    private static int[] Numbers(IEnumerable<string> names) =>
        [.. names.Select(name => int.Parse(name[(name.LastIndexOf('_') + 1)..])).Order()];
}
