/*
 * Checks the static ReferencePool: order of reuse, counters, refusals and use from many threads.
 * The pool is shared by the whole process, so the constructor empties it before each test and
 * Dispose also turns strict checking off again. Most tests compare Info, the counters for Note,
 * with a full expected record.
 */
namespace Vurn.Client.Tests;

public sealed class ReferencePoolTests : IDisposable
{
    public ReferencePoolTests() => ReferencePool.ClearAll();

    /// <summary>
    /// Throws if Note has no pool yet, so a test must touch the pool for Note first.
    /// </summary>
    private static ReferencePoolInfo Info => ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type == typeof(Note));

    public void Dispose()
    {
        ReferencePool.EnableStrictCheck = false;
        ReferencePool.ClearAll();
    }

    [Fact]
    public void Released_objects_come_back_cleared_in_order_and_under_their_own_class()
    {
        var first = ReferencePool.Acquire<Note>();
        var second = (Note)ReferencePool.Acquire(typeof(Note));
        first.Text = "used";
        // Reminder derives from Note. Releasing one must open a second pool, hence the Count of 2,
        // and must not put it in line for the next Note.
        ReferencePool.Release(new Reminder());
        ReferencePool.Release(first);
        ReferencePool.Release(second);

        Assert.Same(first, ReferencePool.Acquire<Note>());
        Assert.Null(first.Text);
        // The numbers are unused, in use, acquired, released, added and removed. Three
        // acquisitions needed just two new objects, because the third took back the first one
        // released.
        Assert.Equal(new ReferencePoolInfo(typeof(Note), 1, 1, 3, 2, 2, 0), Info);
        Assert.Equal(2, ReferencePool.Count);
    }

    [Fact]
    public void Filling_and_draining_count_only_what_was_really_made_or_dropped()
    {
        ReferencePool.Add<Note>(3);
        ReferencePool.Add(typeof(Note), -2);
        ReferencePool.Remove<Note>(-2);
        Assert.Equal(new ReferencePoolInfo(typeof(Note), 3, 0, 0, 0, 3, 0), Info);

        // Asked for 5, the pool drops the 3 it has. With the 2 added and swept afterwards, added
        // and removed both end at 5.
        ReferencePool.Remove(typeof(Note), 5);
        ReferencePool.Add<Note>(2);
        ReferencePool.RemoveAll<Note>();
        Assert.Equal(new ReferencePoolInfo(typeof(Note), 0, 0, 0, 0, 5, 5), Info);
    }

    [Fact]
    public void An_object_in_use_outlives_a_sweep_and_its_counters_do_not()
    {
        var note = ReferencePool.Acquire<Note>();
        ReferencePool.ClearAll();
        Assert.Empty(ReferencePool.GetAllReferencePoolInfos());

        ReferencePool.Release(note);
        // The sweep forgot the acquisition, so the release starts a fresh set of counters and the
        // number in use falls to -1.
        Assert.Equal(new ReferencePoolInfo(typeof(Note), 1, -1, 0, 1, 0, 0), Info);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        AssertRefused("Reference is invalid.", () => ReferencePool.Release(null));
        AssertRefused("ReferenceType is invalid.", () => ReferencePool.Acquire(null));

        // The null checks above hold without strict mode; the type checks and the double release
        // are tested with it on.
        ReferencePool.EnableStrictCheck = true;
        AssertRefused("Reference type is invalid.", () => ReferencePool.RemoveAll(null));
        AssertRefused("Reference type is not a non-abstract class type.", () => ReferencePool.Acquire(typeof(VurnEventArgsBase)));
        AssertRefused("Reference type 'System.String' is invalid.", () => ReferencePool.Add(typeof(string), 1));

        var note = new Note();
        ReferencePool.Release(note);
        AssertRefused("The reference has been released.", () => ReferencePool.Release(note));
        Assert.Equal(1, Info.UnusedReferenceCount);
    }

    [Fact]
    public void No_object_is_handed_to_two_threads_at_once()
    {
        Parallel.For(0, 40_000, i =>
        {
            var note = ReferencePool.Acquire<Note>();
            // Exchange gives back the old text. Anything but null would mean that another thread
            // still holds the note or that it was not cleared on release.
            Assert.Null(Interlocked.Exchange(ref note.Text, "mine"));
            ReferencePool.Release(note);
        });

        Assert.Equal((40_000, 0), (Info.AcquireReferenceCount, Info.UsingReferenceCount));
        // With all notes returned, those ever created must equal those lying unused; a lost or
        // doubled note would break this.
        Assert.Equal(Info.AddReferenceCount, Info.UnusedReferenceCount);
    }

    private static void AssertRefused(string message, Action misuse) =>
        Assert.Equal(message, Assert.Throws<VurnException>(misuse).Message);

    private class Note : IReference
    {
        public string? Text;

        public void Clear() => Text = null;
    }

    private sealed class Reminder : Note;
}
