namespace Vurn.Client.Sdk;

/// <summary>The mini-game platform's API, which in a native build does nothing and gives fixed answers.</summary>
[Scriptable(AllMembers = true)]
public sealed class WXSDK
{
    public WXSDK()
    {
    }

#pragma warning disable CS0067 // Scripts shared with a web build subscribe; a native build never raises these.
    public event EventHandler<WXSDKLoginResultEventArgs>? WXSDKLoginResult;

    public event EventHandler<WXSDKUserInfoEventArgs>? WXSDKUserInfo;

    public event EventHandler<WXSDKClickUserInfoButtonEventArgs>? WXSDKClickUserInfoButton;

    public event EventHandler<WXSDKAuthSettingEventArgs>? WXSDKAuthSetting;

    public event EventHandler<WXSDKAuthorizeEventArgs>? WXSDKAuthorize;

    public event EventHandler<WXSDKGameClubDataEventArgs>? WXSDKGameClubData;

    public event EventHandler<WXSDKClickGameClubButtonEventArgs>? WXSDKClickGameClubButton;

    public event EventHandler<WXSDKOpenCustomerServiceConversationEventArgs>? WXSDKOpenCustomerServiceConversation;

    public event EventHandler<AfterEnterForegroundEventArgs>? WXSDKOnShow;

    public event EventHandler<BeforeEnterBackgroundEventArgs>? WXSDKOnHide;

    public event EventHandler<NoParamEventArgs>? WXSDKQuitGame;
#pragma warning restore CS0067

    public void Login(float timeoutSec)
    {
    }

    public void GetUserInfo()
    {
    }

    public void GetAuthSetting()
    {
    }

    public void GetGameClubData(double[]? typeList, string[]? subKeyList)
    {
    }

    public bool CreateUserInfoButton(double x, double y, double width, double height, string? lang) => false;

    public void DestroyUserInfoButton()
    {
    }

    public void OpenCustomerServiceConversation(
        string? sendMessageImg, string? sendMessagePath, string? sendMessageTitle, string? sessionFrom, bool showMessageCard)
    {
    }

    public Dictionary<string, object>? GetSystemInfo() => null;

    public void SetPreferredFramesPerSecond(int fps)
    {
    }

    public int GetPreferredFramesPerSecond() => -1;

    public void ExitMiniProgram()
    {
    }

    public void SetUserCloudStorage(string? key, string? value)
    {
    }

    public void SetCustomRankScore(int rankID, int score)
    {
    }

    public void ShowCustomRank(int rankID, string? scoreTitle, bool isReverse, int x, int y, int width, int height)
    {
    }

    public void HideCustomRank()
    {
    }

    public void DoGC()
    {
    }

    public bool CreateGameClubButton(string? id, double x, double y, double width, double height) => false;

    public void DestroyGameClubButton(string? id)
    {
    }

    public void DestoryAllGameClubButton()
    {
    }

    public void Authorize(string? scope)
    {
    }

    public void StorageSetIntSync(string? key, int value)
    {
    }

    public int StorageGetIntSync(string? key, int defaultValue) => defaultValue;

    public void StorageSetStringSync(string? key, string? value)
    {
    }

    public string? StorageGetStringSync(string? key, string? defaultValue) => defaultValue;

    public void StorageSetFloatSync(string? key, float value)
    {
    }

    public float StorageGetFloatSync(string? key, float defaultValue) => defaultValue;

    public void StorageDeleteAllSync()
    {
    }

    public void StorageDeleteKeySync(string? key)
    {
    }

    public bool StorageHasKeySync(string? key) => false;
}
