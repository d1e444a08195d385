namespace Vurn.Engine;

/// <summary>Where a game's files come from, by asset path. It is called on worker threads, several at a time.</summary>
public interface IAssetSource
{
    bool Contains(string path);

    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="AssetException">The file is there, but cannot be read.</exception>
    byte[]? Read(string path);
}
