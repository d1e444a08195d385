/*
 * Defines the start-up steps that only hand a request to a component. Each passes
 * OnRequestComplete as the callback, so the base class does the logging, the retry after a failure
 * and the completion in a later update.
 */
using Vurn.Client.Net;
using Vurn.Client.Resource;

namespace Vurn.Client.Core;

internal sealed class InitWebConfigProcedure() : RequestProcedure("Init Web Config Procedure")
{
    protected override void Request() => GameEntry.Require<ConfigComponent>().InitWebUpdateConfig(OnRequestComplete);
}

internal sealed class InitResourceCacheProcedure() : RequestProcedure("Init Resource Cache Procedure")
{
    protected override void Request() => GameEntry.Require<ResourceCacheComponent>().InitResourceCache(OnRequestComplete);
}

internal sealed class InitResourceProcedure() : RequestProcedure("Init Resource Procedure")
{
    protected override void Request() => GameEntry.Require<ResourceComponent>().InitResources(OnRequestComplete);
}

/// <summary>The one step whose component a start-up scene may leave out.</summary>
internal sealed class InitLocalizeProcedure() : RequestProcedure("Init Localize Procedure")
{
    /// <summary>
    /// Entry still reports 0, but success adds no report of 1.
    /// </summary>
    protected override float? SuccessProgress => null;

    protected override void Request()
    {
        if (GameEntry.GetComponent<LocalizeComponent>() is { } localize)
        {
            // The callback's second argument is dropped, because the base class needs only the
            // outcome and the error message.
            localize.InitLocalization((isSuccess, _, errorMessage) => OnRequestComplete(isSuccess, errorMessage));
        }
        else
        {
            Log.Info("[VurnPub] Can't Find LocalizeComponent!");
            // The step still has to complete, because the script step waits for it and the group
            // counts it. Skipping lets the next update do that, without a retry or a progress
            // report.
            Skip();
        }
    }
}

/// <summary>Its only progress is what the component reports.</summary>
internal sealed class InitProtoProcedure() : RequestProcedure("Init Proto Procedure")
{
    protected override float? EntryProgress => null;

    protected override float? SuccessProgress => null;

    protected override void Request() => GameEntry.Require<NetComponent>().InitProto(OnRequestComplete, RunProgressCB);
}
