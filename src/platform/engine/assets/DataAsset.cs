namespace Vurn.Engine;

/// <summary>The base of a game's own kinds of asset, whose stored members an ".asset" file sets.</summary>
[Scriptable]
public abstract class DataAsset : EngineObject
{
    /// <summary>Makes an asset as a file without values would.</summary>
    public static T Create<T>() where T : DataAsset
    {
        var asset = (T)StoredType.Of(typeof(T)).CreateInstance();
        asset.Enable();
        return asset;
    }

    internal void Enable() => EngineLog.Guard(this, static asset => asset.OnEnable());

    /// <summary>Runs once, when the stored members have been set. An exception out of it is logged.</summary>
    protected virtual void OnEnable()
    {
    }
}
