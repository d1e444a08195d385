namespace Vurn.Client.Net;

/// <summary>The client's way to the network. Until it has been initialised, requests are dropped.</summary>
[Scriptable]
public sealed partial class NetComponent : VurnComponentBase
{
    [Scriptable]
    public override void InitComponent()
    {
        base.InitComponent();
        InitWebRequestManager();
        InitSocketManager();
        InitProtoManager();
    }

    protected override void OnUpdate()
    {
        m_WebRequestManager?.Update();
        m_SocketManager?.Update();
    }

    protected override void OnDestroy() => m_SocketManager?.Shutdown();
}
