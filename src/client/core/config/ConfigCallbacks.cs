namespace Vurn.Client.Core;

/// <summary>Hears how a load of the web update config ended; the message is null after a success.</summary>
public delegate void InitWebConfigCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Receives the web update config's text, or why there is none.</summary>
internal delegate void LoadWebUpdateConfigCompleteCallback(
    bool isSuccess, string? configName, string? data, string? errorMessage);
