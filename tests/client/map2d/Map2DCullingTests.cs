/*
 * Checks when rectangles are shown, hidden and unloaded as the camera moves, first with bare
 * rectangles and then with the decorations that depend on the same culling. The constructor enters
 * and loads the town, so a test starts with the walker on (1, 1). Callbacks write into one shared
 * list, which AssertReports compares and then empties, so the order of steps and checks within a
 * test matters.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>With its margin, the first view reaches from x = -2 to 6.</summary>
public sealed class Map2DCullingTests : IDisposable
{
    private readonly Map2DGame m_Game = new Map2DGame().Enter();
    private readonly List<string> m_Reports = [];

    public Map2DCullingTests() => Assert.Null(m_Game.Load());

    private Map2DComponent Map => m_Game.Map;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Rectangles_show_near_the_view_hide_away_from_it_and_unload_after_a_long_time()
    {
        // A left edge exactly on the border at 6 still counts as in view, while 6.01 does not.
        // With left 2 and right 1 there is no rectangle, and no report comes.
        Add("touching", 6, 7);
        Add("far", 20, 21);
        Add("wide", -50, 50);
        Add("inside out", 2, 1);
        int moved = Add("moved", 6.01f, 7);
        Assert.Empty(m_Reports);
        m_Game.Step();
        AssertReports("touching Show", "wide Show");

        Map.RefreshCullingData(moved, -2, 1, -1, 2);
        Map.RefreshCameraCulling();
        AssertReports("moved Show");

        Wait(40);
        m_Game.JumpTo(22, 1);
        AssertReports("touching Hide", "moved Hide", "far Show");

        // The time to unload runs from the hide, not from the first show: touching was in view for
        // 40 seconds, outlasts 29 more out of view and is gone after 61. Being shown again spares
        // moved.
        Map.RefreshCullingData(moved, 23, 1, 24, 2);
        Wait(29);
        AssertReports("moved Show");
        Wait(32);
        AssertReports("touching Unload");
    }

    [Fact]
    public void A_callback_may_add_remove_refresh_throw_and_reset()
    {
        int second = 0;
        Add("first", 1, 2, () =>
        {
            // The variable gets its handle before the first step runs this callback, so the 0 it
            // was declared with is not what is removed here.
            Map.RemoveCullingData(second);
            Add("added", 1, 2, () => Map.ResetMap2D());
            Add("after the reset", 1, 2);
            // This nested refresh does not report the added rectangle at once: it comes after
            // third, and its reset then drops the one added last.
            Map.RefreshCameraCulling();
            throw new InvalidOperationException("Broken handler");
        });
        second = Add("second", 1, 2);
        Add("third", 1, 2);

        m_Game.Step(3);
        AssertReports("first Show", "third Show", "added Show");
        Assert.Contains("Broken handler", Assert.Single(m_Game.Errors));

        Assert.Equal(0, Add("without a map", 1, 2));
        Assert.Null(m_Game.Load());
        // Handles start again after a reset: the two decorations of the new map take 1 and 2, so
        // the next is 3.
        Assert.Equal(Map2DGame.Layout.Decorations.Count + 1, Add("on the next map", 1, 2));
    }

    [Fact]
    public void Decorations_are_switched_off_out_of_view_and_given_back_later()
    {
        m_Game.StepUntil(() => m_Game.Decorations().Count == 1);
        m_Game.JumpTo(22, 1);
        int waits = 0;
        Map.Context.Map2DDecorateManager.ShowCameraDecorates((_, _) => waits++, null);
        m_Game.StepUntil(() => waits > 0);
        var renderers = m_Game.Decorations();
        Assert.Equal([false, true], renderers.Select(renderer => renderer.Enabled));

        m_Game.JumpTo(1, 1);
        Assert.Equal(renderers, m_Game.Decorations());
        Assert.Equal([true, false], renderers.Select(renderer => renderer.Enabled));

        Wait(61);
        Assert.Equal([renderers[0]], m_Game.Decorations());
        Assert.EndsWith("Town_Decorate_0.prefab", Assert.Single(m_Game.HeldAssets, path => path.Contains("Decorate")));
        Assert.Equal(1, waits);
    }

    [Fact]
    public void A_decoration_that_unloads_while_it_loads_never_appears_and_ends_the_wait_for_it()
    {
        m_Game.StepUntil(() => m_Game.Decorations().Count == 1);
        var culling = Map.Context.Map2DCullingManager;
        bool hasWaited = false;

        Map.CameraJumpToGridPos(22, 1);
        culling.RefreshCameraCulling();
        Map.Context.Map2DDecorateManager.ShowCameraDecorates((_, _) => hasWaited = true, null);
        // No frame has passed since the first jump, so decoration 1 is still loading when it
        // leaves the view again, and the wait for it stays open.
        Map.CameraJumpToGridPos(1, 1);
        culling.RefreshCameraCulling();
        Assert.False(hasWaited);

        culling.SetCullingUnloadSec(0);
        culling.Update(0, 0);
        Assert.True(hasWaited);

        bool hasArrived = false;
        m_Game.Resources.LoadAssetSuccess += (_, args) => hasArrived |= args.AssetName!.EndsWith("Decorate_1.prefab");
        m_Game.StepUntil(() => hasArrived);
        Assert.Single(m_Game.Decorations());
        Assert.Single(m_Game.HeldAssets, path => path.Contains("Decorate"));
    }

    private int Add(string name, float left, float right, Action? onReport = null) =>
        Map.AddCullingData(left, 1, right, 2, name, (_, state, userData, _) =>
        {
            // The report is recorded before the extra action runs, so an action that throws still
            // leaves its entry.
            m_Reports.Add($"{userData} {state}");
            onReport?.Invoke();
        });

    private void Wait(int seconds) => m_Game.Step(seconds * 4, 0.25);

    private void AssertReports(params string[] expected)
    {
        Assert.Equal(expected, m_Reports);
        m_Reports.Clear();
    }
}
