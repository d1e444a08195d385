namespace Vurn.Client.Sdk;

/// <summary>One callback of an SDK on its way to the main thread, in a record that is used again.</summary>
internal abstract class SDKEventBase
{
    protected SDKEventBase() => Clear();

    public abstract void Clear();
}
