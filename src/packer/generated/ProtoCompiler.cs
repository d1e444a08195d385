extern alias ProtoParser;

using ProtoParser::Google.Protobuf.Reflection;

namespace Vurn.Packer;

/// <summary>Compiles each x.proto of the protocol folder to the descriptor set x.pb, which holds its imports too.</summary>
internal static class ProtoCompiler
{
    private const string UsualFolder = "Assets/Proto";

    /// <summary>The protocol folder, ending in '/'; null for a game that has none.</summary>
    public static string? FolderOf(GameFolder game)
    {
        var setting = game.Config["Game.txt", "Proto", "ProtoPath"];
        return setting.Value is null && game.FilesIn(UsualFolder + '/') is [] ? null : setting.RequireFolder(UsualFolder);
    }

    public static void AddDescriptorSets(GameFolder game)
    {
        if (FolderOf(game) is not { } folder)
            return;

        var imports = new ProtoImports(game, folder);
        foreach (string path in game.FilesIn(folder).Where(path => Path.GetExtension(path) == ".proto"))
        {
            string name = path[folder.Length..];
            imports.RequireNoCircle(name);
            game.Add(Path.ChangeExtension(path, ".pb"), Compile(game, folder, name), origin: path);
            game.Consume(path);
        }
    }

    private static byte[] Compile(GameFolder game, string folder, string name)
    {
        var set = new FileDescriptorSet { FileSystem = new Sources(game) };
        set.AddImportPath(folder);
        set.Add(name);
        set.Process();
        if (set.GetErrors().FirstOrDefault(error => error.IsError) is { } first)
            throw new AssetException(new AssetPlace(folder + first.File, first.LineNumber), first.Message);

        // The parser lists a file before its imports, and readers expect them the other way round.
        set.ApplyFileDependencyOrder();
        using var bytes = new MemoryStream();
        set.Serialize(FileDescriptorSet.Serializer, bytes, includeImports: true);
        return bytes.ToArray();
    }

    /// <summary>Keeps imports inside the game, so that a pack does not depend on what else the machine holds.</summary>
    private sealed class Sources(GameFolder game) : IFileSystem
    {
        public bool Exists(string path) => game.Contains(FileUtil.GetRegularPath(path));

        public TextReader OpenText(string path) => new StringReader(game.ReadText(FileUtil.GetRegularPath(path)));
    }
}
