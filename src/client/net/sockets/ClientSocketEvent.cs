namespace Vurn.Client.Net;

internal enum ClientSocketEventType : byte
{
    Open,
    Close,
    Error,
    Message,
}

/// <summary>What a connection's threads leave for the main thread. Its socket recycles it.</summary>
internal sealed class ClientSocketEvent
{
    public ClientSocketEventType EventType { get; private set; }

    public int ErrorCode { get; private set; }

    public string? ErrorMessage { get; private set; }

    public byte[]? Buffer { get; private set; }

    public bool IsEnd => EventType is ClientSocketEventType.Close or ClientSocketEventType.Error;

    public void SetOpen() => Set(ClientSocketEventType.Open);

    public void SetClose() => Set(ClientSocketEventType.Close);

    public void SetError(int errorCode, string errorMessage) => Set(ClientSocketEventType.Error, errorCode, errorMessage);

    public void SetMessage(byte[] buffer) => Set(ClientSocketEventType.Message, buffer: buffer);

    public void Clear() => Set(default);

    private void Set(ClientSocketEventType eventType, int errorCode = 0, string? errorMessage = null, byte[]? buffer = null) =>
        (EventType, ErrorCode, ErrorMessage, Buffer) = (eventType, errorCode, errorMessage, buffer);
}
