namespace Vurn.Client.Core;

/// <summary>A script's error, thrown at whoever called the script after it has been logged and reported.</summary>
public sealed class LuaException(string message, Exception? cause = null) : LoggedException(message, cause);
