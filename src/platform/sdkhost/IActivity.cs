namespace Vurn.SdkHost;

/// <summary>An object on the SDKs' side, whose methods are called by name.</summary>
public interface IHostObject
{
    /// <summary>Gives the method's result, or null when it has none. What the method throws reaches the caller.</summary>
    object? Call(string method, params object?[] arguments);
}

/// <summary>The object that carries the SDKs' entry points. It is called on the main thread only.</summary>
public interface IActivity : IHostObject
{
    /// <summary>Makes an empty parameter object, to be filled through its setters.</summary>
    IHostObject CreateObject(string className);
}
