namespace Vurn.Client.Net;

/// <summary>Hears that a connection is open.</summary>
public delegate void SocketOpenCallback(int socketID);

/// <summary>Hears that either side closed a connection. A destroyed socket gives 0 and null.</summary>
public delegate void SocketCloseCallback(int socketID, int errorCode, string? errorMessage);

/// <summary>Hears why a connection failed. A destroyed socket gives 0 and null.</summary>
public delegate void SocketErrorCallback(int socketID, int errorCode, string? errorMessage);

/// <summary>Receives one frame's batch of messages, the oldest first. The arrays may be kept.</summary>
public delegate void SocketReceiveCallback(int socketID, byte[][] messages);

/// <summary>The client's own codes in close and error reports. Any other is a <c>SocketError</c> of .NET.</summary>
[Scriptable]
public enum CustomSocketCloseErrorCode : ushort
{
    NoSuitSocketType = 1,
    AddressError = 2,
    PortInvalid = 3,

    /// <summary>Also the code of every ordinary close.</summary>
    UnknowError = 4,

    /// <summary>For the scripts' own use; the client never reports it.</summary>
    DeadLink = 5,

    /// <summary>For the scripts' own use; the client never reports it.</summary>
    HeartbeatTimeout = 6,
}

/// <summary>A connection that opened. Pooled: keep its values, never the object.</summary>
[Scriptable]
public sealed class SocketOpenEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public int SocketID { get; private set; }

    public static SocketOpenEventArgs Create(int socketID)
    {
        var args = ReferencePool.Acquire<SocketOpenEventArgs>();
        args.SocketID = socketID;
        return args;
    }

    public override void Clear() => SocketID = 0;
}

/// <summary>A connection that ended, one way or the other. Pooled: keep its values, never the object.</summary>
[Scriptable]
public abstract class SocketEndEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public int SocketID { get; private set; }

    [Scriptable]
    public int ErrorCode { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    public override void Clear() => (SocketID, ErrorCode, ErrorMessage) = (0, 0, null);

    private protected static T Create<T>(int socketID, int errorCode, string? errorMessage)
        where T : SocketEndEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        (args.SocketID, args.ErrorCode, args.ErrorMessage) = (socketID, errorCode, errorMessage);
        return args;
    }
}

/// <summary>A connection that either side closed.</summary>
[Scriptable]
public sealed class SocketCloseEventArgs : SocketEndEventArgs
{
    public static SocketCloseEventArgs Create(int socketID, int errorCode, string? errorMessage) =>
        Create<SocketCloseEventArgs>(socketID, errorCode, errorMessage);
}

/// <summary>A connection that failed, or could not be made.</summary>
[Scriptable]
public sealed class SocketErrorEventArgs : SocketEndEventArgs
{
    public static SocketErrorEventArgs Create(int socketID, int errorCode, string? errorMessage) =>
        Create<SocketErrorEventArgs>(socketID, errorCode, errorMessage);
}

/// <summary>One frame's batch of messages, the oldest first. Pooled: keep its values, never the object.</summary>
[Scriptable]
public sealed class SocketReceiveEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public int SocketID { get; private set; }

    [Scriptable]
    public byte[][]? Messages { get; private set; }

    public static SocketReceiveEventArgs Create(int socketID, byte[][] messages)
    {
        var args = ReferencePool.Acquire<SocketReceiveEventArgs>();
        (args.SocketID, args.Messages) = (socketID, messages);
        return args;
    }

    public override void Clear() => (SocketID, Messages) = (0, null);
}
