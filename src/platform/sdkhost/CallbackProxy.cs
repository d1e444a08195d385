namespace Vurn.SdkHost;

/// <summary>Stands for one of the SDKs' callback interfaces: the activity is handed one and reports through it.</summary>
public abstract class CallbackProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>Calls a method of the interface, on the calling thread, which may be any.</summary>
    /// <exception cref="MissingMethodException">The interface has no such method with such arguments.</exception>
    public void Invoke(string method, params object?[] arguments)
    {
        if (!TryInvoke(method, arguments))
            throw new MissingMethodException(interfaceName, method);
    }

    protected abstract bool TryInvoke(string method, object?[] arguments);
}
