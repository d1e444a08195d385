namespace Vurn.Engine;

/// <summary>A value that has been read and checked, but waits for the objects that it refers to.</summary>
internal delegate object? Unlinked(Linker linker);

/// <summary>What the values of one file share while they are read, which needs no running game.</summary>
internal sealed class ReadContext
{
    public List<AssetReference> References { get; } = [];

    /// <summary>The objects that a "#..." may name, in a scene or a template.</summary>
    public ObjectForest? Objects { get; set; }
}

/// <summary>Turns the references of one file into live objects, on the main thread.</summary>
internal sealed class Linker(Func<AssetReference, EngineObject?> findAsset)
{
    /// <summary>For values that hold no references.</summary>
    public static Linker None { get; } = new(static _ => null);

    public Dictionary<ObjectDescription, GameObject> Objects { get; } = [];

    public EngineObject? FindAsset(AssetReference reference) => findAsset(reference);

    public object? Link(object? value) => value is Unlinked unlinked ? unlinked(this) : value;
}
