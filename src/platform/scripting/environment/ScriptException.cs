namespace Vurn.Scripting;

/// <summary>An error that a script raised or caused.</summary>
public sealed class ScriptException(string message) : Exception(message);
