namespace Vurn.Client.Net;

internal delegate void InitProtoLoaderCompleteCallback(bool isSuccess, string? errorMessage);

internal delegate void InitProtoLoaderProgressCallback(float progress);

/// <summary>Supplies the protocol description files.</summary>
internal interface IProtoLoader
{
    /// <summary>Reports its result once, on the main thread, possibly inside the call.</summary>
    void Init(
        InitProtoLoaderCompleteCallback? initProtoLoaderCompleteCallback,
        InitProtoLoaderProgressCallback? initProtoLoaderProgressCallback);

    /// <summary>The bytes of a file such as "game.pb"; null when there is none.</summary>
    byte[]? LoadProtoFile(string fileName);

    /// <summary>Forgets the files that are held in memory.</summary>
    void Clear();
}
