namespace Vurn.Client.Resource;

/// <param name="duration">Unscaled seconds since this caller's request.</param>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailureCallback(string assetName, string errorMessage, object? userData);

public delegate void InitResourceCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Where the result of an asset load goes. One record may serve any number of requests.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadAssetCallbacks(
    LoadAssetSuccessCallback? loadAssetSuccessCallback, LoadAssetFailureCallback? loadAssetFailureCallback)
{
    public LoadAssetSuccessCallback? LoadAssetSuccessCallback { get; } = loadAssetSuccessCallback;

    public LoadAssetFailureCallback? LoadAssetFailureCallback { get; } = loadAssetFailureCallback;
}
