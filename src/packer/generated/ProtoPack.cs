namespace Vurn.Packer;

/// <summary>The one asset that holds the protocol folder's files, each under its path from there.</summary>
internal static class ProtoPack
{
    /// <summary>Consumes the folder, whose descriptions must have been compiled, and gives the pack's asset path.</summary>
    public static string AddTo(GameFolder game)
    {
        string packPath = game.Config["Game.txt", "Proto", "ProtoPackPath"].RequireTextAssetPath("Assets/ProtoPack.bytes");
        var files = ProtoCompiler.FolderOf(game) is { } folder
            ? game.FilesIn(folder).Select(path => KeyValuePair.Create(path[folder.Length..], game.Consume(path)))
            : [];

        game.Add(packPath, FilePack.Write(files), origin: "the protocol files");
        return packPath;
    }
}
