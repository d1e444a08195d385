namespace Vurn.Client.Sdk;

/// <summary>Starts crash reporting before any component is initialised, and tells it who is playing and where.</summary>
[Scriptable(AllMembers = true)]
public sealed class BuglySDKComponent : VurnComponentBase
{
    private readonly BuglySDKInstance m_BuglySDKInstance = new();

    [Stored]
    private string m_AndroidAppID = "";

#pragma warning disable CS0414, IDE0051, IDE0052 // A start-up scene may set these, though this build reads none of them.
    [Stored]
    private string m_IOSAppID = "";

    [Stored]
    private int m_AndroidSceneTag = 0;

    [Stored]
    private int m_IOSSceneTag = 0;
#pragma warning restore CS0414, IDE0051, IDE0052

    public void SetUserId(string? userId) => m_BuglySDKInstance.SetUserId(userId);

    public void SetUserSceneTag(int tagId) => m_BuglySDKInstance.SetUserSceneTag(tagId);

    public void PutUserData(string key, string? value) => m_BuglySDKInstance.PutUserData(key, value);

    /// <summary>Does nothing in this build, like the two below.</summary>
    public void TestJavaCrash()
    {
    }

    public void TestANRCrash()
    {
    }

    public void TestNativeCrash()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BuglySDKInstance.InitWithAppId(m_AndroidAppID);
    }
}
