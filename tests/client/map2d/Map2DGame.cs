/*
 * Builds small map scenes as packed assets and drives them through the real components, for the
 * other tests to share. The constructor and WithMap write the files, and tests add or change
 * content before Enter boots the game. Then Enter brings in a scene, Load reads the 2D map in it,
 * and JumpTo moves the walker. These helpers step the game until their goal is reached, so they
 * return with the work done, though slices and decorations may still be loading after Load.
 */
using Vurn.Client.Map2D;
using Vurn.Client.Resource;
using Vurn.MapFiles;

namespace Vurn.Client.Tests;

/// <summary>
/// A packed game with 2D maps from (0, 0) to (24, 4), of cells of one unit and green slices of two. The view is 4 by 2 units, and
/// decorations 0 and 1 stand on the cells (1, 1) and (22, 1).
/// </summary>
internal sealed class Map2DGame : PackedGame
{
    public const string Town = "Town";

    /// <summary>
    /// With an orthographic size of 1 the view is 2 units high, and the 2 to 1 screen makes it 4
    /// wide, so a unit takes 50 pixels.
    /// </summary>
    public static readonly Vector2Int ScreenSize = new(200, 100);

    /// <summary>
    /// In pixels: 2400 by 400, with 100 to a cell and 200 to a slice. The centre at (12, 2) puts
    /// the lower left corner on (0, 0). Column 5 is blocked in rows 0 to 2, which leaves row 3 as
    /// the way through for a walker.
    /// </summary>
    public static readonly Map2DFile Layout = new(2400, 400, 100, 200)
    {
        Center = new Vector2(12, 2),
        Flags = (x, y) => (x, y) switch { (5, < 3) => Map2DFile.Blocked, (7, 1) => Map2DFile.Transparent, _ => 0 },
        Decorations = [(new(1, 1), new(2, 2)), (new(22, 1), new(23, 2))],
    };

    public Map2DGame(IHost? host = null) : base(host ?? new HeadlessHost { ScreenSize = ScreenSize })
    {
        With("Assets/Art/red.png", Picture(100, Pixels.Red));
        With("Assets/Art/floor.mat", """{"type": "Material"}""");
        WithMap(Town);
    }

    public Map2DComponent Map => GameEntry.Require<Map2DComponent>();

    public ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    /// <summary>
    /// Leaves out assets that are still listed with a count of zero, and sorts by path so that
    /// results can be compared.
    /// </summary>
    public string[] HeldAssets =>
        [.. Resources.GetAllAssetRefCnts().Where(pair => pair.Value > 0).Select(pair => pair.Key).Order()];

    public static string PathOf(string map, string file) => $"Assets/Resources/Scene/{map}/{file}";

    public static string SceneOf(string map) => PathOf(map, $"{map}_Runtime.scene");

    public static byte[] Picture(int size, Color color)
    {
        var image = new ImageData(size, size);
        image.Pixels.Fill(color);
        return image.EncodeToPng();
    }

    /// <param name="stageObject">One more child of the map's stage.</param>
    public Map2DGame WithMap(string map, string stageObject = "")
    {
        With(SceneOf(map), $$"""
            {"objects": [
              {"name": "MapStage", "children": [{"name": "Floor"}, {"name": "Decorate"}, {"name": "Walker"}, {{stageObject}}]},
              {"name": "Rig", "children": [{"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
                "components": [{"type": "Camera", "Orthographic": true, "OrthographicSize": 1}]}]}]}
            """);
        With(PathOf(map, $"{map}_Map2D.bytes"), Layout.ToBytes());
        // The pictures are 2 pixels wide, so one pixel a unit makes a slice of 2 units.
        With(PathOf(map, $"Floor/{map}_Floor.prefab"), """
            {"name": "Slice", "position": [0, 0, 1], "components": [{"type": "MeshFilter"}, {"type": "MeshRenderer"},
              {"type": "SpriteComponent", "m_PixelsPerUnit": 1, "m_Material": "Assets/Art/floor.mat"}]}
            """);
        for (int i = 0; i < Layout.Columns * Layout.Rows; i++)
            With(PathOf(map, $"Floor/{map}_Floor_{i}.png"), Picture(2, Pixels.Green));

        // The two decorations differ in build: the first has its renderer on the root, the second
        // on a child below a Map2DDecorateComponent. Both put one renderer under the stage, so
        // they can be counted alike.
        const string picture = """{"type": "SpriteRenderer", "Sprite": "Assets/Art/red.png"}""";
        With(PathOf(map, $"Decorate/{map}_Decorate_0.prefab"), $$"""{"position": [1.5, 1.5, 0], "components": [{{picture}}]}""");
        With(PathOf(map, $"Decorate/{map}_Decorate_1.prefab"), $$"""
            {"position": [22.5, 1.5, 0], "components": [{"type": "Map2DDecorateComponent"}],
             "children": [{"components": [{{picture}}]}]}
            """);
        WithBundle($"scenes/{map}", SceneOf(map));
        WithBundle($"maps/{map}", PathOf(map, "**"), remote: true);
        return this;
    }

    /// <summary>Boots into the town's scene, with the script globals Map, the facade, and map, the component.</summary>
    public Map2DGame Enter()
    {
        // Boots the game, so call it once and use the overload with a name for further scenes. The
        // script globals come from the game's components and need no scene.
        Boot();
        Run(LuaChecks.Script);
        Run("Map, map = Vurn.Map2DComponentUtil, Vurn.GameEntry.GetComponent('Map2DComponent')");
        return Enter(Town);
    }

    public Map2DGame Enter(string map)
    {
        var scenes = GameEntry.Require<SceneComponent>();
        scenes.LoadScene(SceneOf(map));
        StepUntil(() => scenes.IsSceneLoaded(SceneOf(map)));
        return this;
    }

    public void Leave(string map)
    {
        var scenes = GameEntry.Require<SceneComponent>();
        scenes.UnloadScene(SceneOf(map));
        StepUntil(() => !scenes.IsSceneUnloading(SceneOf(map)));
    }

    /// <summary>Loads the map with the walker on (1, 1), and gives the error message, or null for success.</summary>
    public string? Load(bool bindCamera = true)
    {
        // A null entry stands for success, so the wait looks at the count and not at the value.
        List<string?> reports = [];
        Map.LoadMap2D(1, 1, bindCamera, new((_, _, _) => reports.Add(null), (_, message, _) => reports.Add(message)), null);
        StepUntil(() => reports.Count > 0);
        // One more frame gives a second report the chance to appear, which Assert.Single would
        // then catch.
        Step();
        return Assert.Single(reports);
    }

    /// <summary>Jumps with the main walker, and so with the camera, if it is at least six cells.</summary>
    public void JumpTo(int gridX, int gridY)
    {
        bool hasLanded = false;
        Map.BindMainWalker(null)!.JumpTo(gridX, gridY, (_, _, _, _) => hasLanded = true);
        StepUntil(() => hasLanded);
    }

    /// <summary>
    /// Includes renderers that are switched off, so a hidden decoration still counts until it is
    /// unloaded. A scene with the stage must be present.
    /// </summary>
    public List<Renderer> Decorations() => GameObject.Find("/MapStage/Decorate")!.GetComponentsInChildren<Renderer>();
}
