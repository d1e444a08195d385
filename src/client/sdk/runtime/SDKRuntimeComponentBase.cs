namespace Vurn.Client.Sdk;

/// <summary>The behaviour that runs an SDK instance's event pass once a frame.</summary>
internal abstract class SDKRuntimeComponentBase : Behaviour
{
    private SDKInstanceBase? m_SDKInstance;

    public void SetSDKInstance(SDKInstanceBase sdkInstance) => m_SDKInstance = sdkInstance;

    public void SetDontDestroyOnLoad() => GameObject.SurviveSceneLoads();

    protected override void OnUpdate() => m_SDKInstance?.Update();
}

internal sealed class QuickSDKComponent : SDKRuntimeComponentBase;

internal sealed class LormSDKComponent : SDKRuntimeComponentBase;

/// <summary>Only a web build has events for it to pass on.</summary>
internal sealed class VurnPubSDKComponent : SDKRuntimeComponentBase;
