/*
 * Turns the resource manager's results into events and watches how many assets are loading. The
 * manager calls the load and recycle handlers here as its callbacks, and each handler takes args
 * from the pool only if someone listens. Every load request and every result also ends in
 * CheckWarningLoadAssetCount, which compares the current count with the limit and raises an event
 * only when the state changes.
 */
namespace Vurn.Client.Resource;

public sealed partial class ResourceComponent
{
    /// <summary>
    /// The state at the last check; it is what keeps a steady count from raising the same event
    /// again.
    /// </summary>
    private bool m_bInWarningLoadAssetCount;

    /// <summary>Raised for each caller, after its own callback.</summary>
    [Scriptable]
    public event EventHandler<LoadAssetSuccessEventArgs>? LoadAssetSuccess;

    /// <summary>Raised for each caller, after its own callback.</summary>
    [Scriptable]
    public event EventHandler<LoadAssetFailureEventArgs>? LoadAssetFailure;

    /// <summary>Follows LoadAssetSuccess for the callers of LoadAssetFromLua.</summary>
    [Scriptable]
    public event EventHandler<LoadAssetSuccessEventArgs>? LoadAssetFromLuaSuccess;

    /// <summary>Follows LoadAssetFailure for the callers of LoadAssetFromLua.</summary>
    [Scriptable]
    public event EventHandler<LoadAssetFailureEventArgs>? LoadAssetFromLuaFailure;

    [Scriptable]
    public event EventHandler<RecycleAssetEventArgs>? RecycleAsset;

    [Scriptable]
    public event EventHandler<RecycleAssetBundleEventArgs>? RecycleAssetBundle;

    /// <summary>The number of loading assets has reached the warning count.</summary>
    [Scriptable]
    public event EventHandler<WarningLoadAssetCountEventArgs>? EnterWarningLoadAssetCount;

    /// <summary>The number of loading assets is below the warning count again.</summary>
    [Scriptable]
    public event EventHandler<WarningLoadAssetCountEventArgs>? LeaveWarningLoadAssetCount;

    /// <summary>
    /// Starts at 0, so there is no warning until a positive count is set.
    /// </summary>
    [Scriptable]
    public int WarningLoadAssetCount { get; private set; }

    /// <summary>0 or less switches the warning off. It applies from the next request or result on.</summary>
    [Scriptable]
    public void SetWarningLoadAssetCount(int warningLoadAssetCount) => WarningLoadAssetCount = warningLoadAssetCount;

    private void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData, bool isFromLua)
    {
        // A load that did not come from Lua creates no args when LoadAssetFromLuaSuccess has the
        // only subscribers.
        if (LoadAssetSuccess is not null || (isFromLua && LoadAssetFromLuaSuccess is not null))
        {
            var args = LoadAssetSuccessEventArgs.Create(assetName, asset, duration, userData);
            args.Notify(this, LoadAssetSuccess);
            // The same args object serves both events, the general one first. Raise is called for
            // other loads too, with null in place of the Lua event.
            args.Raise(this, isFromLua ? LoadAssetFromLuaSuccess : null);
        }

        CheckWarningLoadAssetCount();
    }

    private void OnLoadAssetFailure(string assetName, string errorMessage, object? userData, bool isFromLua)
    {
        // Works as in OnLoadAssetSuccess: no args without a listener for this kind of load, and
        // the general event before the Lua one.
        if (LoadAssetFailure is not null || (isFromLua && LoadAssetFromLuaFailure is not null))
        {
            var args = LoadAssetFailureEventArgs.Create(assetName, errorMessage, userData);
            args.Notify(this, LoadAssetFailure);
            args.Raise(this, isFromLua ? LoadAssetFromLuaFailure : null);
        }

        // Outside the condition, because a finished load can end the warning even when nobody
        // listens for failures.
        CheckWarningLoadAssetCount();
    }

    private void OnRecycleAsset(string assetName)
    {
        if (RecycleAsset is not null)
            RecycleAssetEventArgs.Create(assetName).Raise(this, RecycleAsset);
    }

    private void OnRecycleAssetBundle(string assetBundlePath)
    {
        if (RecycleAssetBundle is not null)
            RecycleAssetBundleEventArgs.Create(assetBundlePath).Raise(this, RecycleAssetBundle);
    }

    /// <summary>
    /// With a warning count of 10, going from 9 to 10 raises Enter, 11 raises nothing, and falling
    /// back to 9 raises Leave.
    /// </summary>
    private void CheckWarningLoadAssetCount()
    {
        if (WarningLoadAssetCount <= 0)
            return;

        int loadingAssetCount = ResourceManager.GetLoadingAssetCount();
        bool isInWarning = loadingAssetCount >= WarningLoadAssetCount;
        if (isInWarning == m_bInWarningLoadAssetCount)
            return;

        // Stored before the event goes out, so that a subscriber that starts another load, and so
        // comes back here, is compared with the new state and does not raise the same event again.
        // It is stored without subscribers too.
        m_bInWarningLoadAssetCount = isInWarning;
        if ((isInWarning ? EnterWarningLoadAssetCount : LeaveWarningLoadAssetCount) is { } subscribers)
            WarningLoadAssetCountEventArgs.Create(loadingAssetCount).Raise(this, subscribers);
    }
}
