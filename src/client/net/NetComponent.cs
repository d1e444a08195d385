namespace Vurn.Client.Net;

/// <summary>The client's way to the network. Until it has been initialised, requests are dropped.</summary>
[Scriptable]
public sealed partial class NetComponent : VurnComponentBase
{
    [Scriptable]
    public override void InitComponent()
    {
        InitWebRequestManager();
        InitProtoManager();
    }

    protected override void OnUpdate() => m_WebRequestManager?.Update();
}
