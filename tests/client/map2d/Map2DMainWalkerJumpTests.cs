/*
 * Checks that the main walker's jump waits for the floor at its destination, and what a second
 * jump or a walk does to that wait. The constructor draws twelve cells, sets the floor up and then
 * places the walker, whose events go into m_Heard.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>On a row of cells that are a floor slice each. No image exists, but finding that out takes frames too.</summary>
public sealed class Map2DMainWalkerJumpTests : WalkerFixture
{
    private readonly List<string> m_Heard = [];
    private readonly Map2DWalkComponent m_Walker;

    public Map2DMainWalkerJumpTests()
    {
        Draw("............");
        Map.MapName = "Row";
        Map.SetFloorRightTopPos(12, 1);
        Map.SetFloorSliceNum(12, 1);
        Context.Map2DFloorManager.InitFloorData();
        Walkers.InitMainWalkerBornPos(0.5f, 0.5f);
        m_Walker = Walkers.MainWalker!;
        m_Walker.Record(m_Heard);
    }

    [Fact]
    public void The_main_walker_lands_once_the_floor_at_its_latest_destination_has_reported()
    {
        m_Walker.JumpToWorldPos(4.1f, 0.1f);
        // Replaces the destination of the waiting jump, so no second start is reported, and the
        // walker stays on cell 0 until the floor answers.
        m_Walker.JumpTo(10, 0);
        Assert.Equal(["jump"], m_Heard);
        Assert.Equal((0, 10), (m_Walker.CurGridX, m_Walker.DestGridPosX));

        Game.StepUntil(() => m_Heard.Count > 1);
        Assert.Equal(["jump", "cell 10 0", "jumped 10 0"], m_Heard);
        Assert.Equal(new Vector3(10.5f, 0.5f, 0), m_Walker.Transform.Position);
    }

    [Fact]
    public void A_walk_interrupts_a_waiting_jump_whose_report_is_then_ignored()
    {
        bool hasReported = false;
        m_Walker.JumpTo(10, 0);
        m_Walker.WalkDirection(0, 0);
        // Queued behind the jump's own wait for the same view; as waits end in order, the jump's
        // report has come by the time this one does.
        Context.Map2DFloorManager.PreloadViewRectFloorSlices(10.5f, 0.5f, (_, _) => hasReported = true, null);

        Game.StepUntil(() => hasReported);
        Assert.Equal(["jump", "jumped 0 0 !", "walk", "turn 0 0"], m_Heard);
    }
}
