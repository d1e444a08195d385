namespace Vurn.Client.Core;

/// <summary>A back end of <see cref="Log"/>.</summary>
internal interface ILogHelper
{
    void SetConfigs(Dictionary<string, object> configs);

    void Debug(string? message);

    void Info(string? message);

    void Warning(string? message);

    void Error(string? message);

    /// <summary>Logs the message and throws a <see cref="VurnException"/>.</summary>
    void Fatal(string? message);

    void Flush();

    void Stop();

    void Update();

    void ClearOldLogFiles();
}
