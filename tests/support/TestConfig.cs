namespace Vurn.Testing;

/// <summary>The least config that a game can be packed with.</summary>
public static class TestConfig
{
    public const string Folder = "Assets/Resources/Config";
    public const string Branch = "trunk";
    public const string WebConfigPath = "/update.ini";
    public const string LuaPack = "Assets/LuaPack.bytes";
    public const string ProtoPack = "Assets/ProtoPack.bytes";

    /// <param name="rootUrl">Where the delivered files are served.</param>
    /// <param name="gameFolder">Inside <paramref name="files"/>; empty for that folder itself.</param>
    public static void Write(TempFolder files, string rootUrl, string gameFolder = "")
    {
        string folder = Path.Join(gameFolder, Folder);
        files.Write($"{folder}/ProjectEnv.txt", $"[Env]\nBranch={Branch}");
        files.Write($"{folder}/Game.txt", $"""
            [Lua]
            LuaPath=Assets/Lua
            LuaPackPath={LuaPack}
            [Proto]
            ProtoPath=Assets/Proto
            ProtoPackPath={ProtoPack}
            """);
        files.Write($"{folder}/UpdateConfig.txt", $"""
            [{Branch}]
            MajorCdnKeyRootUrl={rootUrl}
            WebUpdateIniPath={WebConfigPath}
            ProgramVersion=1.0.0
            """);
    }
}
