using Vurn.SdkHost;

namespace Vurn.Client.Sdk;

/// <summary>The client's calls into the crash agent.</summary>
internal sealed class BuglySDKInstance
{
    public void InitWithAppId(string? appId)
    {
        CrashAgent.Current.ConfigDebugMode(true);
        CrashAgent.Current.InitWithAppId(appId);
        CrashAgent.Current.EnableExceptionHandler();

        // The log file's writer is a background thread, which ends with the process.
        CrashAgent.Current.Reported += Log.Flush;
    }

    public void SetUserId(string? userId) => CrashAgent.Current.SetUserId(userId);

    public void SetUserSceneTag(int tagId) => CrashAgent.Current.SetScene(tagId);

    public void PutUserData(string key, string? value) => CrashAgent.Current.AddSceneData(key, value);
}
