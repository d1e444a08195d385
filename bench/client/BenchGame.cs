/*
 * Boots a packed game without a window until its resources can be requested, then times the frames
 * that a load takes. The constructor starts the client and runs the configuration, cache and
 * resource steps strictly one after another. These steps and Load all go through Await, which runs
 * frames on the calling thread until a callback reports the outcome.
 */
using System.Diagnostics;
using Vurn.Client;
using Vurn.Client.Core;
using Vurn.Client.Resource;
using Vurn.Engine;
using Vurn.Packer;

namespace Vurn.Bench;

/// <summary>The client on a packed game, booted as far as its manifest.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly Game m_Game;

    public BenchGame(string packageFolder, string dataFolder)
    {
        var options = new GameOptions(packageFolder, dataFolder) { BundlePublicKey = AppPackage.Read(packageFolder).PublicKey };
        m_Game = new Game(m_Host, options);
        GameClient.Start();
        RunFrame();
        RunFrame();
        // With this component gone, the three awaited steps below take the boot further.
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<InitComponent>());

        Await(done => GameEntry.Require<ConfigComponent>().InitWebUpdateConfig(done.Invoke));
        Await(done => GameEntry.Require<ResourceCacheComponent>().InitResourceCache(done.Invoke));
        Await(done => Resource.InitResources(done.Invoke));
    }

    public ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    public void RunFrame() => m_Game.RunFrame(1 / 60.0);

    /// <summary>Loads the assets, and gives the milliseconds of each frame. The requests count as the first.</summary>
    public List<double> Load(params string[] assetPaths) => Await(done =>
    {
        // Counts all paths before the first request, so a callback that comes during the loop
        // can't end the wait early. At least one path is needed, because only a callback ends it.
        int waiting = assetPaths.Length;
        var callbacks = new LoadAssetCallbacks(OnLoaded, (_, message, _) => done(false, message));
        foreach (string path in assetPaths)
            Resource.LoadAsset(path, ResourceComponent.DefaultPriority, null, callbacks, null);

        void OnLoaded(string assetName, object asset, float duration, object? userData)
        {
            if (--waiting == 0)
                done(true, null);
        }
    });

    public void Dispose()
    {
        m_Game.Dispose();
        m_Host.Dispose();
    }

    private static double MillisecondsOf(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private List<double> Await(Action<Action<bool, string?>> begin)
    {
        (bool IsSuccess, string? Message)? outcome = null;
        // The first outcome stands: one failed asset fails the load, and later callbacks change
        // nothing.
        List<double> frames = [MillisecondsOf(() => begin((isSuccess, message) => outcome ??= (isSuccess, message)))];
        while (outcome is null)
        {
            // Gives work on other threads time to proceed. The pause lies outside the timed
            // action, so it adds to no frame.
            Thread.Sleep(1);
            frames.Add(MillisecondsOf(RunFrame));
        }

        return outcome.Value.IsSuccess ? frames : throw new InvalidOperationException(outcome.Value.Message);
    }
}
