namespace Vurn.Scripting;

/// <summary>An error that a script raised or caused.</summary>
public sealed class ScriptException(string message) : Exception(message)
{
    /// <summary>What the script gave to <c>error</c> when that was no string, such as a <see cref="LuaTable"/>.</summary>
    public object? Value { get; init; }
}
