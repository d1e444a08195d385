using Vurn.Client.Resource;

namespace Vurn.Client.Core;

/// <summary>The steps that the Lua pack and the proto pack share: load one text asset, then unpack it on a worker.</summary>
/// <param name="kind">"Lua" or "Proto", as the messages and Game.txt name it.</param>
internal sealed class StreamPack(string kind, Action<bool, string?> complete, Action<float> progress)
{
    public void Load(LoadAssetCallbacks callbacks)
    {
        Log.Info("[VurnPub] Start Load {0} Pack File.", kind);
        ReportProgress(0);
        string path = GameEntry.Require<ConfigComponent>().LoadGameConfig("Game.txt", kind, $"{kind}PackPath") ?? "";
        GameEntry.Require<ResourceComponent>().LoadAsset(
            path, ResourceComponent.DefaultPriority, typeof(TextAsset), callbacks, null);
    }

    public void OnLoadSuccess(string assetName, object asset, float duration, Action<byte[]> unpack)
    {
        Log.Info("[VurnPub] Load {0} Pack File Done. Duration: {1}", kind, duration);
        try
        {
            // The array outlives its asset and is only read, so it needs no copy.
            if (asset is TextAsset text)
                unpack(text.Bytes);
            else
                FailWith($"{kind} Pack File TextAsset Error!");
        }
        finally
        {
            GameEntry.Require<ResourceComponent>().UnloadAsset(assetName);
        }
    }

    public void OnLoadFailure(string assetName, string errorMessage)
    {
        Log.Error("[VurnPub] Stream{0}Loader Load {0} Pack File {1} Error: {2}", kind, assetName, errorMessage);
        complete(false, errorMessage);
    }

    /// <param name="unpack">Gives the number of files that the loader then holds. What it throws fails the step.</param>
    public async void Unpack(byte[] pack, Func<byte[], Task<int>> unpack)
    {
        Log.Info("[VurnPub] Start Unpack All {0} Files, Size: {1}", kind, pack.Length);
        ReportProgress(0.5f);
        int count;
        try
        {
            count = await unpack(pack);
        }
        catch (Exception exception)
        {
            complete(false, exception.Message);
            return;
        }

        Log.Info("[VurnPub] Unpack All {0} Files Done, {0} File Count: {1}", kind, count);
        ReportProgress(1);
        complete(true, null);
    }

    // A listener that fails must not leave the step without its result.
    private void ReportProgress(float value) => EngineLog.Guard(value, progress);

    private void FailWith(string errorMessage)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        complete(false, errorMessage);
    }
}
