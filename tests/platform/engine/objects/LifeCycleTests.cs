/*
 * Checks when components get their callbacks, and how objects are destroyed and looked up by id.
 * Probes write their callbacks into one shared journal; a test acts, steps the game a frame and
 * compares what Probe.Take returns with the expected order. Take also empties the journal, so each
 * comparison covers only what happened since the one before.
 */
namespace Vurn.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestGame m_Game = new();

    /// <summary>
    /// The journal is static and outlives a test, so entries left by the previous one must go
    /// first.
    /// </summary>
    public LifeCycleTests() => Probe.Journal.Clear();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Callbacks_run_in_order_from_creation_to_quit()
    {
        Probe.Add("a");
        Probe.Add("b");
        // Creation and enabling run inside AddComponent, before any frame; start waits for the
        // next step.
        Assert.Equal("a.create a.enable b.create b.enable", Probe.Take());

        m_Game.Step();
        // Each phase runs for all probes before the next phase begins.
        Assert.Equal("a.start b.start a.update b.update a.late b.late", Probe.Take());

        // The repeated call changes nothing, so only one pause is reported.
        m_Game.Game.SetPaused(true);
        m_Game.Game.SetPaused(true);
        m_Game.Game.SetPaused(false);
        Assert.Equal("a.pause b.pause a.resume b.resume", Probe.Take());

        m_Game.Game.Dispose();
        // All probes hear of the quit before the first of them is torn down.
        Assert.Equal("a.quit b.quit a.disable a.destroy b.disable b.destroy", Probe.Take());
        Assert.Equal(0, ObjectTable.Count);
    }

    [Fact]
    public void A_logged_exception_shows_what_caused_it()
    {
        string trace = "";
        LogCallback listen = (_, stackTrace, _) => trace = stackTrace;
        Probe.Add("a").On["update"] = () => throw new TypeInitializationException("Table", new FormatException("no header"));

        EngineLog.MessageLogged += listen;
        m_Game.Step();
        // The event is reached through the type, not through this game, so a listener left on it
        // would outlast the test.
        EngineLog.MessageLogged -= listen;

        Assert.Contains("FormatException: no header", trace);
    }

    [Fact]
    public void A_pass_survives_exceptions_additions_and_toggling()
    {
        var (a, b) = (Probe.Add("a"), Probe.Add("b"));
        m_Game.Step();
        Probe.Take();

        a.On["update"] = () => throw new InvalidOperationException("broken");
        b.On["update"] = () =>
        {
            // Clearing its own actions makes this run once; otherwise the next frame would add
            // another c.
            b.On.Clear();
            Probe.Add("c");
            a.Enabled = false;
            a.Enabled = true;
        };
        m_Game.Step();
        // A probe added during the pass is created and enabled at once but gets no start or update
        // until the next frame. Enabling a again does not start it a second time.
        Assert.Equal("a.update b.update c.create c.enable a.disable a.enable a.late b.late", Probe.Take());
        Assert.Equal(["InvalidOperationException: broken"], m_Game.Errors);

        b.Enabled = false;
        m_Game.Step();
        Assert.Equal("b.disable c.start a.update c.update a.late c.late", Probe.Take());
    }

    [Fact]
    public void An_inactive_parent_silences_its_tree_but_creation_still_runs()
    {
        var parent = Probe.Add("parent");
        parent.GameObject.SetActive(false);
        Probe.Take();

        // Add attaches the object to its parent before adding the probe, so the probe is created
        // under an inactive tree and is not enabled.
        var child = Probe.Add("child", parent);
        m_Game.Step();
        Assert.Equal("child.create", Probe.Take());
        Assert.True(child.GameObject.ActiveSelf);

        child.Transform.SetParent(null);
        m_Game.Step();
        Assert.Equal("child.enable child.start child.update child.late", Probe.Take());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_descendants()
    {
        var parent = Probe.Add("parent");
        var child = Probe.Add("child", parent);
        // A failed assertion in a callback is caught and logged by the engine, so the check for no
        // errors at the end is what makes this one count.
        child.On["destroy"] = () => Assert.True(parent.GameObject.IsAlive());

        EngineObject.Destroy(parent.GameObject);
        // Destroying twice, or naming a child that goes with its parent anyway, must not repeat
        // any callback.
        EngineObject.Destroy(parent.GameObject);
        EngineObject.Destroy(child);
        Assert.Same(child, EngineObject.FromInstanceId(child.InstanceId));

        m_Game.Step();
        Assert.EndsWith("child.late parent.disable parent.destroy child.disable child.destroy", Probe.Take());
        Assert.All<EngineObject>(
            [parent, parent.GameObject, child, child.Transform],
            gone => Assert.True(gone.IsDestroyed && EngineObject.FromInstanceId(gone.InstanceId) is null));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_component_can_be_destroyed_alone()
    {
        var probe = Probe.Add("a");
        EngineObject.Destroy(probe);
        m_Game.Step();

        Assert.True(probe.GameObject.IsAlive());
        Assert.Null(probe.GameObject.GetComponent<Behaviour>());
    }

    [Fact]
    public void Ids_of_destroyed_objects_never_find_their_successors()
    {
        var survivors = Enumerable.Range(0, 3000).Select(_ => new GameObject()).ToList();
        int staleId = survivors[0].InstanceId;
        EngineObject.DestroyImmediate(survivors[0]);
        survivors.RemoveAt(0);

        // Objects come and go one at a time, so any reuse of freed ids or slots gets many chances
        // to bring the stale id back.
        for (int i = 0; i < 50_000; i++)
        {
            var passing = new GameObject();
            Assert.Null(EngineObject.FromInstanceId(staleId));
            EngineObject.DestroyImmediate(passing);
        }

        Assert.All(survivors, survivor => Assert.Same(survivor, EngineObject.FromInstanceId(survivor.InstanceId)));
        Assert.Null(EngineObject.FromInstanceId(0));
        Assert.Null(EngineObject.FromInstanceId(-survivors[0].InstanceId));
    }
}
