/*
 * Pins down in which update a ProcedureGroupManager completes steps and enters the next group.
 * AtOnce reports success from within Request, so no waiting blurs the order, and each step writes
 * what it sees into the shared list m_Heard.
 */
namespace Vurn.Client.Tests;

/// <summary>The chain's timing, with steps whose requests succeed inside the call.</summary>
public sealed class ProcedureGroupTests
{
    private readonly List<string> m_Heard = [];

    [Fact]
    public void A_step_completes_in_the_update_after_its_success_and_the_next_group_enters_in_that_update()
    {
        var chain = new ProcedureGroupManager();
        chain.AddGroup(Group(new AtOnce("a", m_Heard)));
        chain.AddGroup(Group(new AtOnce("b", m_Heard), new AtOnce("c", m_Heard)));
        chain.Start(null, () => m_Heard.Add("all"));
        Assert.Equal(["enter a"], m_Heard);

        chain.Update();
        Assert.Equal(["enter a", "enter b", "enter c"], m_Heard);
        Assert.True(chain.IsRunning);

        // Both steps of the second group complete in this update, one after the other. c is still
        // open when b completes and hears of it; b is already complete by c's turn and hears
        // nothing. The final callback follows.
        chain.Update();
        Assert.Equal(["enter a", "enter b", "enter c", "c heard b", "all"], m_Heard);
        Assert.False(chain.IsRunning);
    }

    private static ProcedureGroup Group(params ProcedureBase[] procedures)
    {
        var group = new ProcedureGroup();
        foreach (var procedure in procedures)
            group.AddProcedure(procedure);
        return group;
    }

    private sealed class AtOnce(string name, List<string> heard) : RequestProcedure(name)
    {
        public string Name { get; } = name;

        public override void OnEnter()
        {
            // Recorded before the base call, so that the entry comes ahead of anything the request
            // sets off.
            heard.Add($"enter {Name}");
            base.OnEnter();
        }

        public override void OnSiblingProcedureComplete(ProcedureBase sibling) =>
            heard.Add($"{Name} heard {((AtOnce)sibling).Name}");

        protected override void Request() => OnRequestComplete(true, null);
    }
}
