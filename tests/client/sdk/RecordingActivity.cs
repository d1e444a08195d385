using Vurn.SdkHost;

namespace Vurn.Client.Tests;

/// <summary>Writes down every call with its arguments' types: texts in quotes, L after a long and D after a double.</summary>
internal sealed class RecordingActivity : IActivity
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Results { get; } = [];

    /// <summary>The last one that it was handed.</summary>
    public CallbackProxy Proxy { get; private set; } = null!;

    public IHostObject CreateObject(string className)
    {
        Calls.Add($"new {className}");
        return this;
    }

    public object? Call(string method, params object?[] arguments)
    {
        Proxy = arguments.OfType<CallbackProxy>().SingleOrDefault() ?? Proxy;
        Calls.Add($"{method}({string.Join(", ", arguments.Select(Show))})");
        return Results.GetValueOrDefault(method);
    }

    private static string Show(object? argument) => argument switch
    {
        string text => $"'{text}'",
        long number => $"{number}L",
        double number => $"{number}D",
        CallbackProxy proxy => proxy.InterfaceName,
        IHostObject => "object",
        _ => $"{argument}",
    };
}
