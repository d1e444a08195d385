namespace Vurn.Engine;

/// <summary>The running game's assets by path: where their files come from, and which of them are alive.</summary>
public sealed class AssetLibrary : EngineModule
{
    // Instance ids rather than objects, so that being known here keeps nothing from the sweep.
    private readonly Dictionary<string, int> m_Assets = [];
    private readonly Dictionary<int, int> m_WholeSprites = [];
    private readonly Dictionary<string, WorkerJob<AssetFile?>> m_Reads = [];

    /// <summary>The game's folder, unless something else is put in its place before the first load.</summary>
    public IAssetSource Source { get; set; } = new FolderAssetSource(Game.Current.Options.DataPath);

    internal EngineObject? Find(string path) => EngineObject.FromInstanceId(m_Assets.GetValueOrDefault(path));

    internal void Add(string path, EngineObject asset) => m_Assets[path] = asset.InstanceId;

    /// <summary>The asset as the wanted type, if it can stand for one; see <see cref="AssetFile.Provides"/>.</summary>
    internal EngineObject? Convert(EngineObject asset, Type type) => asset switch
    {
        GameObject template => ObjectDescription.Pick(template, type),
        Texture2D texture when type == typeof(Sprite) => WholeSprite(texture),
        _ => type.IsInstanceOfType(asset) ? asset : null,
    };

    /// <summary>Reads and decodes a file, or joins the load that is at it already. A missing file gives null.</summary>
    internal WorkerJob<AssetFile?> BeginRead(string path)
    {
        if (m_Reads.TryGetValue(path, out var running))
            return running;

        var source = Source;
        return m_Reads[path] = new(() => source.Read(path) is { } bytes ? AssetFile.Read(path, bytes) : null);
    }

    internal void EndRead(string path, WorkerJob<AssetFile?> read)
    {
        if (m_Reads.GetValueOrDefault(path) == read)
            m_Reads.Remove(path);
    }

    internal void Sweep()
    {
        ObjectTable.Sweep();
        ForgetDead(m_Assets);
        ForgetDead(m_WholeSprites);
    }

    private static void ForgetDead<TKey>(Dictionary<TKey, int> ids) where TKey : notnull
    {
        foreach (var (key, id) in ids)
        {
            if (EngineObject.FromInstanceId(id) is null)
                ids.Remove(key);
        }
    }

    private Sprite WholeSprite(Texture2D texture)
    {
        if (EngineObject.FromInstanceId(m_WholeSprites.GetValueOrDefault(texture.InstanceId)) is Sprite alive)
            return alive;

        var sprite = new Sprite(texture);
        m_WholeSprites[texture.InstanceId] = sprite.InstanceId;
        return sprite;
    }
}
