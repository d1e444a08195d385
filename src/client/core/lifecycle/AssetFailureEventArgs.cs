namespace Vurn.Client.Core;

/// <summary>Why one caller did not get the asset it asked for by name. It has nothing to give back.</summary>
/// <remarks>Generic, so that scripts see the members on each class that closes it and no class of its own.</remarks>
public abstract class AssetFailureEventArgs<TSelf> : VurnEventArgsBase
    where TSelf : AssetFailureEventArgs<TSelf>, new()
{
    [Scriptable]
    public string? AssetName { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static TSelf Create(string assetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<TSelf>();
        (args.AssetName, args.ErrorMessage, args.UserData) = (assetName, errorMessage, userData);
        return args;
    }

    public override void Clear() => (AssetName, ErrorMessage, UserData) = (null, null, null);
}
