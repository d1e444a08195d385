/*
 * Init locates the folder and reports success inside the call; reading is left to LoadLuaFile,
 * which turns a module name into a path below that folder.
 */
namespace Vurn.Client.Core;

/// <summary>Reads each script from the unpacked game's folder when it is required.</summary>
internal sealed class EditorLuaLoader : ILuaLoader
{
    private readonly SourceFolder m_Folder = new("Lua");
    private readonly Dictionary<string, byte[]?> m_LuaBytes = [];
    private bool m_RecordLuaSourceData;

    public string? LuaRootPath => m_Folder.RootPath;

    public void Init(
        InitLuaLoaderCompleteCallback? initLuaLoaderCompleteCallback,
        InitLuaLoaderProgressCallback? initLuaLoaderProgressCallback)
    {
        InitLuaRootPath();
        // Progress goes first, because LuaManager forgets its progress callback once completion is
        // reported.
        initLuaLoaderProgressCallback?.Invoke(1);
        initLuaLoaderCompleteCallback?.Invoke(true, null);
    }

    public void SetRecordLuaSourceData(bool recordLuaSourceData) => m_RecordLuaSourceData = recordLuaSourceData;

    /// <summary>
    /// Module "ui.shop" is read from "ui/shop.lua"; the dictionary is handed over only while
    /// recording is on.
    /// </summary>
    public byte[]? LoadLuaFile(ref string fileName) =>
        m_Folder.Read($"{fileName.Replace('.', '/')}.lua", m_RecordLuaSourceData ? m_LuaBytes : null);

    private void InitLuaRootPath() => m_Folder.Locate();
}
