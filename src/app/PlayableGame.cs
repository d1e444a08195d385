using Vurn.Engine;
using Vurn.Packer;

namespace Vurn.App;

/// <summary>An application package or a game folder, made ready for the engine.</summary>
/// <param name="Name">The window's title.</param>
internal sealed record PlayableGame(string Name, GameOptions Options) : IDisposable
{
    /// <param name="dataFolder">Null for the user's data folder for this game.</param>
    public static PlayableGame OpenPackage(string folder, string? dataFolder)
    {
        if (!AppPackage.IsIn(folder))
            throw new UsageException($"{folder} is not an application package: {AdviceFor(folder)}.");

        // Known by its key rather than its place, so that a moved or newly installed package finds its saves.
        var package = AppPackage.Read(folder);
        dataFolder ??= UserData.FolderFor(package.Name, identity: package.PublicKey);
        return new PlayableGame(package.Name, new GameOptions(folder, dataFolder) { BundlePublicKey = package.PublicKey });
    }

    /// <summary>
    /// Checks the game as a pack would, and builds the generated files into a scratch folder, which is removed with the result.
    /// </summary>
    /// <inheritdoc cref="OpenPackage" path="/param"/>
    public static PlayableGame OpenSources(string folder, string? dataFolder)
    {
        if (AppPackage.IsIn(folder) && Directory.Exists(Path.Join(folder, PackageLayout.StreamingAssetsFolder)))
            throw new UsageException($"{folder} is an application package: run it without --editor.");

        string name = Path.GetFileName(folder);
        string scratch = Directory.CreateTempSubdirectory("vurn-generated-").FullName;
        dataFolder ??= UserData.FolderFor(name, identity: folder);
        var game = new PlayableGame(name, new GameOptions(folder, dataFolder) { IsEditor = true, GeneratedPath = scratch });
        try
        {
            GamePacker.WriteOverlay(folder, scratch);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(Options.GeneratedPath))
            Directory.Delete(Options.GeneratedPath, recursive: true);
    }

    private static string AdviceFor(string folder) => Directory.Exists(Path.Join(folder, AssetPaths.Root))
        ? "pack it with 'vurn pack', or play it unpacked with --editor"
        : "name the folder OUT/app that 'vurn pack' wrote";
}
