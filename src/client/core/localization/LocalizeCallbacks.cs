namespace Vurn.Client.Core;

/// <summary>Hears how the load of a region ended; the message is null after a success.</summary>
public delegate void SetLocalizeCompleteCallback(bool isSuccess, string? region, string? errorMessage);

internal delegate void SetLocalizeLoaderCompleteCallback(LocalizationLoader localizationLoader);

/// <summary>The result of the start-up's localization or of a switch, a refused one too.</summary>
[Scriptable]
public sealed class SetLocalizeResultEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? Region { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    public static SetLocalizeResultEventArgs Create(bool isSuccess, string? region, string? errorMessage)
    {
        var args = ReferencePool.Acquire<SetLocalizeResultEventArgs>();
        (args.IsSuccess, args.Region, args.ErrorMessage) = (isSuccess, region, errorMessage);
        return args;
    }

    public override void Clear() => (IsSuccess, Region, ErrorMessage) = (false, null, null);
}

internal static class LocalizeCallbackExtensions
{
    /// <summary>Calls a caller's callback. If it throws, that is logged and the event behind it is still raised.</summary>
    public static void Run(this SetLocalizeCompleteCallback? callback, bool isSuccess, string? region, string? errorMessage)
    {
        if (callback is not null)
            EngineLog.Guard(callback, callback => callback(isSuccess, region, errorMessage));
    }
}
