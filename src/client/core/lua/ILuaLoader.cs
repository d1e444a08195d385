namespace Vurn.Client.Core;

internal delegate void InitLuaLoaderCompleteCallback(bool isSuccess, string? errorMessage);

internal delegate void InitLuaLoaderProgressCallback(float progress);

/// <summary>Supplies the chunks that scripts require.</summary>
internal interface ILuaLoader
{
    /// <summary>Reports its result once, on the main thread, possibly inside the call.</summary>
    void Init(
        InitLuaLoaderCompleteCallback? initLuaLoaderCompleteCallback,
        InitLuaLoaderProgressCallback? initLuaLoaderProgressCallback);

    /// <summary>Whether a module's bytes are kept after they have been handed out.</summary>
    void SetRecordLuaSourceData(bool recordLuaSourceData);

    /// <summary>The source or precompiled chunk of a module such as "ui.shop"; null when there is none.</summary>
    byte[]? LoadLuaFile(ref string fileName);
}
