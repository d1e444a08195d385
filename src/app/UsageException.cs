namespace Vurn.App;

/// <summary>An argument names something that cannot be used. The message says how to mend it.</summary>
internal sealed class UsageException(string message) : Exception(message);
