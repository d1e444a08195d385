namespace Vurn.Packer;

/// <summary>The files that are compiled from a game's sources, which a packed game and an unpacked one both need.</summary>
public static class GeneratedFiles
{
    /// <summary>Writes them under their asset paths into a folder that is to be laid over the game's own.</summary>
    /// <exception cref="AssetException">The folder is not a game, or a source is wrong.</exception>
    public static void WriteOverlay(string gameFolder, string overlayFolder)
    {
        var game = new GameFolder(gameFolder);
        AddTo(game);
        foreach (var (path, bytes) in game.Generated)
            Disk.Write(Path.Join(overlayFolder, path), bytes);
    }

    /// <summary>Runs every compiler. Each consumes its sources and adds what it makes of them.</summary>
    internal static void AddTo(GameFolder game)
    {
        ProtoCompiler.AddDescriptorSets(game);
        UIPackageCompiler.AddPackages(game);
    }
}
