/*
 * Starts a CacheThread whose work waits for a job that does not come, then checks that Stop ends
 * the wait and that the thread was a background one.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

public sealed class CacheThreadTests
{
    [Fact]
    public void A_stop_ends_the_thread_whenever_it_comes_and_the_thread_keeps_no_process_alive()
    {
        for (int i = 0; i < 100; i++)
        {
            using var thread = new CacheThread<int>();
            var hasEnded = new ManualResetEventSlim();
            bool wasBackground = false;
            thread.TryStart("Idler", () =>
            {
                wasBackground = Thread.CurrentThread.IsBackground;
                thread.TryTakeJob(isWaiting: true, out _);
                hasEnded.Set();
            });
            // Grows from 0 to 1,980 spins, so the stop may come before the thread waits or while
            // it does.
            Thread.SpinWait(i * 20);
            thread.Stop();

            Assert.True(hasEnded.Wait(TimeSpan.FromSeconds(30)));
            Assert.True(wasBackground);
        }
    }
}
