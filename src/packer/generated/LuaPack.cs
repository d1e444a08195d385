using System.Text;
using Vurn.Scripting;

namespace Vurn.Packer;

/// <summary>The one asset that holds every script under its module name, plain or encrypted as Crypto.txt says.</summary>
internal static class LuaPack
{
    private const string Extension = ".lua";

    /// <summary>Consumes the scripts and gives the pack's asset path.</summary>
    public static string AddTo(GameFolder game)
    {
        var config = game.Config;
        string packPath = config["Game.txt", "Lua", "LuaPackPath"].RequireTextAssetPath("Assets/LuaPack.bytes");
        var modules = ReadModules(game, config["Game.txt", "Lua", "LuaPath"]);

        byte[] pack = config["Crypto.txt", "Lua", "IsEncrypt"].IsTrue
            ? LuaPackCipher.Encrypt(config["Crypto.txt", "Lua", "Key"].Require("a secret text"), ChunkBlob(modules))
            : FilePack.Write(modules);
        game.Add(packPath, pack, origin: "the scripts");
        return packPath;
    }

    private static OrderedDictionary<string, byte[]> ReadModules(GameFolder game, Setting luaPath)
    {
        string folder = luaPath.RequireFolder("Assets/Lua");
        OrderedDictionary<string, byte[]> modules = [];
        using var lua = new LuaEnv();
        foreach (string path in game.FilesIn(folder).Where(path => Path.GetExtension(path) == Extension))
        {
            byte[] chunk = game.Consume(path);
            if (lua.FindSyntaxError(chunk) is var (line, problem))
                throw new AssetException(new AssetPlace(path, line), problem);

            string name = path[folder.Length..^Extension.Length].Replace('/', '.');
            if (!modules.TryAdd(name, chunk))
                throw new AssetException(path, $"Another script is the module \"{name}\" too; rename one.");
        }

        return modules;
    }

    private static byte[] ChunkBlob(OrderedDictionary<string, byte[]> modules)
    {
        using var blob = new MemoryStream();
        using var writer = new BinaryWriter(blob);
        writer.Write(modules.Count);
        foreach (var (name, chunk) in modules)
        {
            byte[] nameBytes = Encoding.UTF8.GetBytes(name);
            writer.Write((ushort)nameBytes.Length);
            writer.Write(nameBytes);
            writer.Write(chunk.Length);
            writer.Write(chunk);
        }

        return blob.ToArray();
    }
}
