using System.Security.Cryptography;

namespace Vurn.Engine;

/// <summary>The running game's assets by path: where their files come from, and which of them are alive.</summary>
public sealed class AssetLibrary : EngineModule
{
    // Instance ids rather than objects, so that being known here keeps nothing from the sweep.
    private readonly Dictionary<AssetKey, int> m_Assets = [];
    private readonly Dictionary<int, int> m_WholeSprites = [];
    private readonly HashSet<int> m_Linked = [];
    private readonly Dictionary<AssetKey, WorkerJob<AssetFile?>> m_Reads = [];

    // Kept after their assets are gone, since the game's own files do not change while it runs.
    private readonly Dictionary<string, byte[]> m_SourceDigests = [];

    /// <summary>The game's folder, unless something else is put in its place before the first load.</summary>
    public IAssetSource Source { get; set; } = FolderAssetSource.Of(Game.Current.Options);

    internal LoadedBundles Bundles { get; } = new();

    internal EngineObject? Find(AssetAddress address) => EngineObject.FromInstanceId(m_Assets.GetValueOrDefault(address.Key));

    internal void Add(AssetAddress address, EngineObject asset) => m_Assets[address.Key] = asset.InstanceId;

    /// <summary>Of a file among the game's own files that has been read; null for any other.</summary>
    internal byte[]? SourceDigestOf(string path) => m_SourceDigests.GetValueOrDefault(path);

    /// <summary>The path by which a file refers to a loaded asset, or to what <see cref="Convert"/> gave for one.</summary>
    internal string? PathOf(EngineObject target)
    {
        foreach (var (key, id) in m_Assets)
        {
            if (id == target.InstanceId
                || m_WholeSprites.GetValueOrDefault(id) == target.InstanceId
                || id == (target as Component)?.GameObject.InstanceId)
            {
                return key.Path;
            }
        }

        return null;
    }

    /// <summary>Notes that a file's reference now leads to the asset, so that only a sweep can tell when it is unused.</summary>
    internal void MarkLinked(EngineObject asset) => m_Linked.Add(asset.InstanceId);

    /// <summary>
    /// Which file a path means to a file of <paramref name="from"/>, or to a built-in file. Each side prefers its own kind:
    /// a patched bundle never gets the package's stale copy, and a built-in file never depends on what happens to be loaded.
    /// </summary>
    internal AssetAddress Resolve(string path, BundlePayload? from)
    {
        if (from is not null && from.Contains(path))
            return new AssetAddress(path, from);

        var holder = Bundles.Find(path);
        return new AssetAddress(path, holder is null || (from is null && Source.Contains(path)) ? null : holder);
    }

    /// <summary>The asset as the wanted type, if it can stand for one; see <see cref="AssetFile.Provides"/>.</summary>
    internal EngineObject? Convert(EngineObject asset, Type type) => asset switch
    {
        GameObject template => ObjectDescription.Pick(template, type),
        Texture2D texture when type == typeof(Sprite) => WholeSprite(texture),
        _ => type.IsInstanceOfType(asset) ? asset : null,
    };

    /// <summary>Reads and decodes a file, or joins the load that is at it already. A missing file gives null.</summary>
    internal WorkerJob<AssetFile?> BeginRead(AssetAddress address)
    {
        if (m_Reads.TryGetValue(address.Key, out var running))
            return running;

        var gameFiles = Source;
        var source = address.Bundle ?? gameFiles;
        string path = address.Path;
        return m_Reads[address.Key] = new(() =>
        {
            if (source.Read(path) is not { } bytes)
                return null;

            // A bundle's file is compared only with a copy among the game's own files, which the package holds for
            // whatever a built-in file refers to.
            var file = AssetFile.Read(path, bytes);
            if (source == gameFiles || gameFiles.Contains(path))
                file.Digest = SHA256.HashData(bytes);
            return file;
        });
    }

    internal void EndRead(AssetAddress address, WorkerJob<AssetFile?> read)
    {
        if (m_Reads.GetValueOrDefault(address.Key) == read)
            m_Reads.Remove(address.Key);
        if (address.Bundle is null && read.IsDone && TryResult(read)?.Digest is { } digest)
            m_SourceDigests[address.Path] = digest;
    }

    /// <summary>The file that was read, or null when there was none or it could not be read.</summary>
    internal static AssetFile? TryResult(WorkerJob<AssetFile?> read)
    {
        try
        {
            return read.Result;
        }
        catch (AssetException)
        {
            // Met again, and reported, when the asset is to be made.
            return null;
        }
    }

    internal void Unload(EngineObject asset)
    {
        if (m_Linked.Contains(asset.InstanceId))
            return;

        if (m_WholeSprites.Remove(asset.InstanceId, out int spriteId))
            EngineObject.DestroyImmediate(EngineObject.FromInstanceId(spriteId));
        EngineObject.DestroyImmediate(asset);
    }

    internal void Sweep()
    {
        ObjectTable.Sweep();
        ForgetDead(m_Assets);
        ForgetDead(m_WholeSprites);
        m_Linked.RemoveWhere(static id => EngineObject.FromInstanceId(id) is null);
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
