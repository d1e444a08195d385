namespace Vurn.Engine;

/// <summary>
/// A file that has been decoded and checked, and is ready to become an asset. Reading one makes no engine object,
/// so it can be done on any thread, and by tools that run no game.
/// </summary>
public abstract class AssetFile
{
    private static readonly OrderedDictionary<string, Func<string, byte[], AssetFile>> s_Importers = new()
    {
        [".txt"] = ReadText,
        [".xml"] = ReadText,
        [".bytes"] = ReadText,
        [".json"] = ReadText,
        [".png"] = ReadImage,
        [".jpg"] = ReadImage,
        [".wav"] = ReadSound,
        [".ogg"] = ReadSound,
        [".ttf"] = ReadFont,
        [".ttc"] = ReadFont,
        [AssetPaths.SceneExtension] = (path, bytes) => new SceneFile(path, DataNode.Parse(path, bytes)),
        [".prefab"] = (path, bytes) => new TemplateFile(path, DataNode.Parse(path, bytes)),
        [".mat"] = (path, bytes) => new MaterialFile(path, DataNode.Parse(path, bytes)),
        [".asset"] = (path, bytes) => new DataAssetFile(path, DataNode.Parse(path, bytes)),
    };

    private protected AssetFile(string path) => Path = path;

    /// <summary>Of the files that are assets, each with its dot.</summary>
    public static IReadOnlyList<string> Extensions { get; } = [.. s_Importers.Keys];

    public string Path { get; }

    public abstract Type AssetType { get; }

    /// <summary>Every place where the file names another. Whether those exist is not checked by reading this one.</summary>
    public IReadOnlyList<AssetReference> References => Context.References;

    /// <summary>The SHA-256 digest of the file's bytes, where the loader asked for it.</summary>
    internal byte[]? Digest { get; set; }

    /// <summary>The references that have to be loaded with the asset.</summary>
    internal virtual IReadOnlyList<AssetReference> Needs => References;

    private protected ReadContext Context { get; } = new();

    private protected string AssetName => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <exception cref="AssetException">The file is not what its extension says, or names an unknown type or key.</exception>
    public static AssetFile Read(string path, byte[] bytes)
    {
        if (!s_Importers.TryGetValue(System.IO.Path.GetExtension(path), out var import))
            throw new AssetException(path, $"An asset's name ends in one of {string.Join(' ', Extensions)}.");

        try
        {
            return import(path, bytes);
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            // The decoders say what is wrong, but not with which file.
            throw new AssetException(path, exception.Message);
        }
    }

    /// <summary>Whether every asset of one type satisfies a reference of another.</summary>
    public static bool CanStandFor(Type assetType, Type wanted) =>
        wanted.IsAssignableFrom(assetType) || (wanted == typeof(Sprite) && assetType == typeof(Texture2D));

    /// <summary>Whether a reference of this type can be satisfied by this file.</summary>
    public virtual bool Provides(Type type) => CanStandFor(AssetType, type);

    /// <summary>Makes the object, on the main thread, without following any reference.</summary>
    internal abstract EngineObject Create(Linker linker);

    /// <summary>Sets the file's values on what <see cref="Create"/> made.</summary>
    internal virtual void Fill(EngineObject asset, Linker linker)
    {
    }

    private static Decoded<TextAsset> ReadText(string path, byte[] bytes) => new(path, () => new TextAsset(bytes));

    private static Decoded<Texture2D> ReadImage(string path, byte[] bytes)
    {
        var image = ImageData.Decode(bytes);
        return new(path, () => new Texture2D(image));
    }

    private static Decoded<AudioClip> ReadSound(string path, byte[] bytes)
    {
        var sound = AudioData.Decode(bytes);
        return new(path, () => new AudioClip(sound));
    }

    private static Decoded<Font> ReadFont(string path, byte[] bytes)
    {
        var face = FontFace.Parse(bytes);
        return new(path, () => new Font(face));
    }

    /// <summary>A file that refers to nothing.</summary>
    private sealed class Decoded<T>(string path, Func<T> create) : AssetFile(path) where T : EngineObject
    {
        public override Type AssetType => typeof(T);

        internal override EngineObject Create(Linker linker)
        {
            var asset = create();
            asset.Name = AssetName;
            return asset;
        }
    }
}
