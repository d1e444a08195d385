/*
 * Begin passes the Request itself as user data and its callbacks fill that same object in; Finish
 * then steps the game until no request is unanswered. Requests stay in the list for the recorder's
 * life, so Finish also waits for loads that a callback began meanwhile.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

/// <summary>Requests assets and keeps what their callbacks are told.</summary>
internal sealed class LoadRecorder(TestGame game)
{
    private readonly List<Request> m_Requests = [];

    private static ResourceComponent Component => GameEntry.Require<ResourceComponent>();

    public IReadOnlyList<Request> Requests => m_Requests;

    /// <param name="then">Runs inside the callback, whatever the outcome.</param>
    public Request Begin(string path, int priority = 0, Type? type = null, Action? then = null)
    {
        var request = new Request(path);
        m_Requests.Add(request);
        var callbacks = new LoadAssetCallbacks(
            (_, asset, duration, _) => Answer(asset, null, duration), (_, message, _) => Answer(null, message, 0));
        Component.LoadAsset(path, priority, type, callbacks, request);
        return request;

        void Answer(object? asset, string? error, float duration)
        {
            (request.Asset, request.Error, request.Duration) = (asset, error, duration);
            // Counted before "then" runs, so a callback that throws still leaves its request
            // answered and Finish can end.
            request.Answers++;
            then?.Invoke();
        }
    }

    /// <summary>Steps until every request so far has its one answer.</summary>
    public void Finish()
    {
        game.StepUntil(() => m_Requests.TrueForAll(request => request.Answers > 0));
        // A callback told twice would bring its count to 2 and fail here.
        Assert.All(m_Requests, request => Assert.Equal(1, request.Answers));
    }

    public Request Load(string path)
    {
        var request = Begin(path);
        Finish();
        return request;
    }

    public sealed class Request(string path)
    {
        public string Path { get; } = path;

        public int Answers { get; set; }

        public object? Asset { get; set; }

        public string? Error { get; set; }

        public float Duration { get; set; }

        /// <summary>
        /// After a failure Asset is null and the error string reaches IsType, which fails because a
        /// string is no TextAsset.
        /// </summary>
        public string Text => Assert.IsType<TextAsset>(Asset ?? Error).Text;
    }
}
