namespace Vurn.Client.Resource;

/// <summary>One caller's asset, on which that caller now holds a reference.</summary>
[Scriptable]
public sealed class LoadAssetSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? AssetName { get; private set; }

    [Scriptable]
    public object? Asset { get; private set; }

    /// <summary>Unscaled seconds since the request.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadAssetSuccessEventArgs Create(string assetName, object asset, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<LoadAssetSuccessEventArgs>();
        (args.AssetName, args.Asset, args.Duration, args.UserData) = (assetName, asset, duration, userData);
        return args;
    }

    public override void Clear() => (AssetName, Asset, Duration, UserData) = (null, null, 0, null);
}

/// <summary>Why one caller did not get its asset. It has nothing to give back.</summary>
[Scriptable]
public sealed class LoadAssetFailureEventArgs : AssetFailureEventArgs<LoadAssetFailureEventArgs>;

/// <summary>An asset that a recycle pass has unloaded.</summary>
[Scriptable]
public sealed class RecycleAssetEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? AssetName { get; private set; }

    public static RecycleAssetEventArgs Create(string assetName)
    {
        var args = ReferencePool.Acquire<RecycleAssetEventArgs>();
        args.AssetName = assetName;
        return args;
    }

    public override void Clear() => AssetName = null;
}

/// <summary>A bundle that a recycle pass has unloaded.</summary>
[Scriptable]
public sealed class RecycleAssetBundleEventArgs : VurnEventArgsBase
{
    /// <summary>The bundle's path in the manifest.</summary>
    [Scriptable]
    public string? AssetBundleName { get; private set; }

    public static RecycleAssetBundleEventArgs Create(string assetBundleName)
    {
        var args = ReferencePool.Acquire<RecycleAssetBundleEventArgs>();
        args.AssetBundleName = assetBundleName;
        return args;
    }

    public override void Clear() => AssetBundleName = null;
}

/// <summary>How many assets were loading when their number crossed the warning count.</summary>
[Scriptable]
public sealed class WarningLoadAssetCountEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public int LoadingAssetCount { get; private set; }

    public static WarningLoadAssetCountEventArgs Create(int loadingAssetCount)
    {
        var args = ReferencePool.Acquire<WarningLoadAssetCountEventArgs>();
        args.LoadingAssetCount = loadingAssetCount;
        return args;
    }

    public override void Clear() => LoadingAssetCount = 0;
}
