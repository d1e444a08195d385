/*
 * Runs the game as an editor does, from a plain folder with a second folder of generated files
 * laid over it. The persistent data folder serves as the generated one, so Generated writes to the
 * overlay while Write and Game.Files write to the source folder.
 */
namespace Vurn.Engine.Tests;

public sealed class UnpackedGameTests()
    : AssetTestBase(options => options with { IsEditor = true, GeneratedPath = options.PersistentDataPath })
{
    private TempFolder Generated => Game.PersistentFiles;

    [Fact]
    public void Generated_files_are_laid_over_the_folder()
    {
        Write("ui/a.txt", "source");
        Write("ui/deep/c.txt", "source");
        Write("ui2/other.txt", "");
        Generated.Write("Assets/Resources/ui/a.txt", "generated");
        Generated.Write("Assets/Resources/ui/b.txt", "generated");
        var files = FolderAssetSource.Of(Game.Game.Options);

        Assert.Equal("generated", Load<TextAsset>("ui/a")!.Text);
        Assert.Equal("source", Load<TextAsset>("ui/deep/c")!.Text);
        // The listing merges both folders in order and names a.txt once, though both have it. The
        // closing slash keeps ui2 out.
        Assert.Equal(
            ["Assets/Resources/ui/a.txt", "Assets/Resources/ui/b.txt", "Assets/Resources/ui/deep/c.txt"],
            files.List("Assets/Resources/ui/"));
        // Four paths: the three below ui and the one in ui2.
        Assert.Equal(4, files.List("Assets").Length);
        Assert.Empty(files.List("Assets/.."));
        Assert.Empty(files.List("Assets/Missing"));
    }

    // Scenes are found by their full path, with or without the extension. For a path that is no
    // scene, LoadSceneAsync returns null at once and not an operation that fails later.
    [Fact]
    public void Scenes_load_from_anywhere_in_the_folder_but_other_assets_only_from_the_resources()
    {
        Game.Files.Write("Assets/Maps/Town.scene", """{"objects": [{"name": "Well"}]}""");
        Game.Files.Write("Assets/Maps/notes.txt", "");

        Assert.NotNull(Load<SceneAsset>("Assets/Maps/Town"));
        Assert.Null(Load<TextAsset>("Assets/Maps/notes"));
        Assert.Null(SceneManager.LoadSceneAsync("Assets/Maps/notes.txt"));
        Assert.True(Finish(SceneManager.LoadSceneAsync("Assets/Maps/Town.scene")).IsSuccess);
        Assert.NotNull(GameObject.Find("Well"));
    }
}
