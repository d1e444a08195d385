namespace Vurn.Desktop;

/// <summary>The machine cannot give the game a window or graphics. The message is one line, meant for the player.</summary>
public sealed class HostException(string message) : Exception(message);
