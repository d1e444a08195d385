/*
 * Checks how the startup scene is loaded: from the game's own file if there is one, else from the
 * text the caller passes. Tests write files into the game, call LoadStartupScene and look at the
 * live objects without stepping a frame. Settings are applied before the scene is read, and an
 * error in either file is thrown, not logged.
 */
namespace Vurn.Engine.Tests;

public sealed class StartupSceneTests : AssetTestBase
{
    private const string BuiltIn = """{"objects": [{"name": "Built-in"}]}""";

    [Fact]
    public void The_games_own_scene_is_alive_before_the_first_frame_with_its_references_set()
    {
        Game.Files.Write("Assets/notes.txt", "hello");
        // "First" refers to an object that comes later in the text, so references can be set only
        // when the whole tree exists. The missing icon costs a warning, not the scene.
        Game.Files.Write("Assets/Startup.scene", """
            {"objects": [
              {"name": "First", "components": [{"type": "Keeper", "Friend": "#Rig/Eye", "Notes": "Assets/notes.txt"}]},
              {"name": "Rig", "children": [{"name": "Eye", "components": [{"type": "Keeper", "Icon": "Assets/gone.png"}]}]}]}
            """);

        SceneManager.LoadStartupScene(BuiltIn);

        var first = GameObject.Find("/First")!.GetComponent<Keeper>()!;
        Assert.Equal(["First", "Rig"], SceneManager.ActiveScene.Roots.ToArray().Select(root => root.Name));
        // AtCreation shows that the reference was already there when the component was created,
        // not filled in afterwards.
        Assert.Equal(("Eye", "hello"), (first.AtCreation!.Value.Friend!.Name, first.Notes!.Text));
        Assert.True(first.IsActiveAndEnabled);
        Assert.Contains("Assets/gone.png", Assert.Single(Game.Warnings));
    }

    [Fact]
    public void Without_the_file_the_callers_text_is_used_if_there_is_one()
    {
        // With neither a file nor a text there is nothing to load. The failed call must not
        // prevent the next one.
        Assert.StartsWith("Assets/Startup.scene: ", Assert.Throws<AssetException>(() => SceneManager.LoadStartupScene()).Message);

        SceneManager.LoadStartupScene(BuiltIn);

        Assert.NotNull(GameObject.Find("Built-in"));
    }

    [Fact]
    public void The_settings_define_the_sorting_layers_before_the_scene_uses_them()
    {
        // If the layers were defined after the scene was read, "Sky" would be an unknown name and
        // the group would end up on Default.
        Game.Files.Write("Assets/Settings.asset", """{"SortingLayers": ["Ground", "Default", "Sky"]}""");

        SceneManager.LoadStartupScene("""{"objects": [{"components": [{"type": "SortingGroup", "SortingLayerName": "Sky"}]}]}""");

        Assert.Equal(["Ground", "Default", "Sky"], SortingLayer.Layers.Select(layer => layer.Name));
        Assert.Equal("Sky", GameObject.FindObjectOfType<SortingGroup>()!.SortingLayerName);
    }

    [Theory]
    [InlineData("Startup.scene", "{\"objects\": [\n{\"name\" \"A\"}]}", ":2: objects[0]: Malformed JSON at column 9: ")]
    [InlineData("Startup.scene", "[]", ":1: Expected an object in braces, not a list of 0.")]
    [InlineData("Startup.scene", """{"object": []}""", ":1: object: A scene has no key \"object\". Its keys are: objects.")]
    [InlineData("Startup.scene", """{"objects": [{"Name": "A"}]}""", ":1: objects[0].Name: An object has no key")]
    [InlineData("Startup.scene", """{"objects": [{"components": [{}]}]}""", ":1: objects[0].components[0]: A component needs")]
    [InlineData(
        "Startup.scene",
        """{"objects": [{"components": [{"type": "Kamera"}]}]}""",
        ":1: objects[0].components[0].type: Unknown component type \"Kamera\".")]
    [InlineData(
        "Startup.scene",
        """{"objects": [{"components": [{"type": "Transform"}]}]}""",
        ":1: objects[0].components[0]: Every object has its Transform already")]
    [InlineData(
        "Startup.scene",
        """{"objects": [{}, {"components": [{"type": "Keeper", "Speed": -1}]}]}""",
        ":1: objects[1].components[0].Speed: A speed cannot be negative.")]
    [InlineData("Settings.asset", """{"SortingLayers": ["A", "A"]}""", ":1: SortingLayers: ")]
    public void A_wrong_scene_or_setting_is_thrown_as_one_line_and_leaves_nothing(string file, string content, string expected)
    {
        Game.Files.Write($"Assets/{file}", content);

        // The built-in text is passed as well, to show that a wrong file is not quietly replaced
        // by it.
        var error = Assert.Throws<AssetException>(() => SceneManager.LoadStartupScene(BuiltIn));

        Assert.StartsWith($"Assets/{file}{expected}", error.Message);
        Assert.Empty(Game.Messages);
        // One case fails at objects[1], after the first object was read, so what was already made
        // has to be removed too.
        Assert.Empty(ObjectTable.Snapshot<GameObject>());
    }
}
