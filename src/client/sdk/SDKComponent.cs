namespace Vurn.Client.Sdk;

/// <summary>Makes the SDK bridges and hands them out by name: "Quick" for the channel, "Lorm" for adverts.</summary>
[Scriptable(AllMembers = true)]
public sealed class SDKComponent : VurnComponentBase
{
    private readonly Dictionary<string, object> m_SDKs = [];
    private VurnPubSDK? m_VurnPubSDK;

    public override void InitComponent()
    {
        base.InitComponent();

        // The bridges are made once: scripts that initialise the component again keep their subscriptions and host objects.
        if (m_VurnPubSDK is not null)
            return;

        m_VurnPubSDK = new VurnPubSDK(this);
        m_SDKs["Quick"] = new QuickSDK(this);
        m_SDKs["Lorm"] = new LormSDK(this);
    }

    /// <summary>Null until the component is initialised, as the bridges are.</summary>
    public VurnPubSDK? GetVurnPubSDK() => m_VurnPubSDK;

    public object? GetSDK(string name) => m_SDKs.GetValueOrDefault(name);

    public bool IsSDK(string name) => m_SDKs.ContainsKey(name);

    public bool IsH5IOS() => false;

    public bool IsH5Android() => false;

    public bool IsH5Harmony() => false;

    public bool IsH5Mobile() => false;

    public void H5SetLocalStorage(string? key, string? value)
    {
    }

    public string? H5GetLocalStorage(string? key) => null;

    public void H5RemoveLocalStorage(string? key)
    {
    }

    public void H5EnableNoSleep()
    {
    }

    public void H5DisableNoSleep()
    {
    }
}
