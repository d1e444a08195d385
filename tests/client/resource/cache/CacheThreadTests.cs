using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

public sealed class CacheThreadTests
{
    [Fact]
    public void A_stop_ends_the_thread_whenever_it_comes_and_the_thread_keeps_no_process_alive()
    {
        for (int i = 0; i < 100; i++)
        {
            var idler = new Idler();
            idler.Start();
            Thread.SpinWait(i * 20);
            idler.Stop();

            Assert.True(idler.HasEnded.Wait(TimeSpan.FromSeconds(30)));
            Assert.True(idler.WasBackground);
        }
    }

    private sealed class Idler : CacheThread<int, int>
    {
        public ManualResetEventSlim HasEnded { get; } = new();

        public bool WasBackground { get; private set; }

        protected override void Run()
        {
            WasBackground = Thread.CurrentThread.IsBackground;
            TryTakeJob(isWaiting: true, out _);
            HasEnded.Set();
        }
    }
}
