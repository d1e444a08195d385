namespace Vurn.Client.Sdk;

/// <summary>One result of the channel SDK, held as the call that delivers it.</summary>
internal sealed class QuickSDKEvent : SDKEventBase
{
    private Action? m_Callback;

    public void Set(Action callback) => m_Callback = callback;

    public void Invoke() => m_Callback?.Invoke();

    public override void Clear() => m_Callback = null;
}
