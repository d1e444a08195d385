namespace Vurn.Client.Resource;

/// <summary>The stream asset list: the paths of the files that ship in the package, compared exactly.</summary>
public sealed class LocalStreamAssetData
{
    private readonly HashSet<string> m_LocalStreamAssetPaths = [];

    public int Count => m_LocalStreamAssetPaths.Count;

    public void Clear() => m_LocalStreamAssetPaths.Clear();

    public void AddAsset(string path) => m_LocalStreamAssetPaths.Add(path);

    public void AddAssets(IEnumerable<string> paths) => m_LocalStreamAssetPaths.UnionWith(paths);

    public bool HasAsset(string path) => m_LocalStreamAssetPaths.Contains(path);

    public List<string> GetAssetsList() => [.. m_LocalStreamAssetPaths];

    /// <summary>Replaces the list by the one in the text; false, leaving it empty, if that is of another version.</summary>
    public bool Parse(string text)
    {
        Clear();
        return LocalStreamAssetParser.Parse(this, text);
    }

    public override string ToString() => LocalStreamAssetParser.ToString(this);
}
