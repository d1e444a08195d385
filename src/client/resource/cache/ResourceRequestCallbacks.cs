namespace Vurn.Client.Resource;

/// <summary>Receives a file's bytes, which all callers share and none may change.</summary>
/// <param name="duration">Unscaled seconds since this caller asked.</param>
public delegate void ResourceRequestSuccessCallback(string assetPath, byte[] result, float duration, object? userData);

public delegate void ResourceRequestFailureCallback(string assetPath, string errorMessage, object? userData);

/// <summary>Receives the outcome of the cache's start-up step. The message is null on success.</summary>
public delegate void InitResourceCacheCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Where the answer to a request for bytes goes. A caller builds one and passes it with every request.</summary>
public sealed record ResourceRequestCallbacks(
    ResourceRequestSuccessCallback? ResourceRequestSuccessCallback,
    ResourceRequestFailureCallback? ResourceRequestFailureCallback);
