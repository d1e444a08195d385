/*
 * Supplies the texts that a RefCountTable logs when a call does not fit a path's state, in one set
 * for assets and one for asset bundles, so that the same table class serves both. Each name joins
 * the operation to the state it met.
 */
namespace Vurn.Client.Resource;

/// <summary>What a count table logs for each mismatch; {0} is the path.</summary>
internal sealed record RefCountMessages(
    string AddWithoutCount,
    string SubWithoutCount,
    string SubAtZero,
    string SubLoadingAtZero,
    string SuccessWhenLoaded,
    string SuccessWhenCounted,
    string FailureWhenLoaded,
    string FailureWhenCounted,
    string UnloadUnknown,
    string UnloadHeld)
{
    /// <summary>
    /// SubAtZero is for a loaded path and SubLoadingAtZero for one that is not. From a count of 1,
    /// the first SubRef reaches 0 silently; the second logs and leaves it at 0.
    /// </summary>
    public static RefCountMessages Asset { get; } = new(
        AddWithoutCount: "[VurnPub] Add Asset Reference Error: {0} no Reference Count!",
        SubWithoutCount: "[VurnPub] Sub Asset Reference Error: {0} no Reference Count!",
        SubAtZero: "[VurnPub] Sub Asset Reference Error: {0} Reference Count <= 0!",
        SubLoadingAtZero: "[VurnPub] Sub Asset Reference Error: {0} Loading Reference Count <= 0!",
        SuccessWhenLoaded: "[VurnPub] Add Success Asset Reference Error: {0} already in Cache!",
        SuccessWhenCounted: "[VurnPub] Add Success Asset Reference Error: {0} already in Reference Count!",
        FailureWhenLoaded: "[VurnPub] Add Failure Asset Reference Error: {0} already in Cache!",
        FailureWhenCounted: "[VurnPub] Add Failure Asset Reference Error: {0} already in Reference Count!",
        UnloadUnknown: "[VurnPub] Unload Asset Reference Error: {0} not in Cache!",
        UnloadHeld: "[VurnPub] Unload Asset Reference Error: {0} Reference Count {1} > 0!");

    /// <summary>
    /// All the parameters are strings, so the argument names are what keeps a text from landing in
    /// the wrong place unnoticed. UnloadHeld also takes the count as {1}: unloading a bundle that
    /// is held twice logs "Reference Count 2 &gt; 0!" and keeps it.
    /// </summary>
    public static RefCountMessages AssetBundle { get; } = new(
        AddWithoutCount: "[VurnPub] Add AssetBundle Reference Error: {0} no Reference Count!",
        SubWithoutCount: "[VurnPub] Sub AssetBundle Reference Error: {0} no Reference Count!",
        SubAtZero: "[VurnPub] Sub AssetBundle Reference Error: {0} Reference Count <= 0!",
        SubLoadingAtZero: "[VurnPub] Sub AssetBundle Reference Error: {0} Loading Reference Count <= 0!",
        SuccessWhenLoaded: "[VurnPub] Add Success AssetBundle Reference Error: {0} already in Cache!",
        SuccessWhenCounted: "[VurnPub] Add Success AssetBundle Reference Error: {0} already in Reference Count!",
        FailureWhenLoaded: "[VurnPub] Add Failure AssetBundle Reference Error: {0} already in Cache!",
        FailureWhenCounted: "[VurnPub] Add Failure AssetBundle Reference Error: {0} already in Reference Count!",
        UnloadUnknown: "[VurnPub] Unload AssetBundle Reference Error: {0} not in Cache!",
        UnloadHeld: "[VurnPub] Unload AssetBundle Reference Error: {0} Reference Count {1} > 0!");
}
