namespace Vurn.Widgets;

/// <summary>The widgets that are to be made on the next frame, in the order in which they were asked for.</summary>
internal sealed class CreationQueue : EngineModule
{
    private readonly Queue<Request> m_Requests = new();

    public void Add(string? url, CreateObjectCallback callback) =>
        m_Requests.Enqueue(new Request(url, callback, Time.FrameCount));

    protected override void BeginFrame()
    {
        while (m_Requests.TryPeek(out var request) && request.Frame != Time.FrameCount)
            EngineLog.Guard(m_Requests.Dequeue(), Answer);
    }

    private static void Answer(Request request)
    {
        string name = PackageUrl.TryParse(request.Url, out var url) ? url.Item : "";
        request.Callback(name, UIPackage.CreateObjectFromUrl(request.Url));
    }

    private readonly record struct Request(string? Url, CreateObjectCallback Callback, int Frame);
}
