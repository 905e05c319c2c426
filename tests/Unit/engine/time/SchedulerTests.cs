/*
 * Checks how a Scheduler hands work to the thread that owns it. Claim makes the calling thread the
 * owner, Add and Run hand work over, and Update, which only the owner may call, runs what waits.
 * The tests start workers as owners or intruders and advance the simulated time by hand, so they
 * know exactly which updates have taken place.
 */
namespace Tarvo.Tests;

public sealed class SchedulerTests : StageTest
{
    [Fact]
    public void Work_handed_over_runs_on_the_owners_thread_in_order_at_its_next_update()
    {
        var scheduler = new Scheduler("the test's worker");
        var ran = new List<(string Step, string? On)>();
        var updates = 0;
        Clock.StartWorker("owner", self =>
        {
            scheduler.Claim();
            for (; !self.StopRequested; Clock.Sleep(10), updates++)
                scheduler.Update();
        });
        // The worker has claimed the scheduler, updated at 0 and now sleeps until 10. Work added
        // at 5 therefore has to wait.
        Simulated.Advance(TimeSpan.FromMilliseconds(5));

        scheduler.Add(() => ran.Add(("first", Worker.Current?.Name)));
        // Run does not run the work here, because another thread is the owner. It queues behind
        // the first.
        scheduler.Run(() => ran.Add(("second", Worker.Current?.Name)));
        scheduler.Add(() => scheduler.Add(() => ran.Add(("added by the first", Worker.Current?.Name))));
        Assert.Empty(ran);

        Simulated.Advance(TimeSpan.FromMilliseconds(10));
        // The update at 10 ran both and also the third, which only queued another. Work added
        // during an update waits for the next one, at 20.
        Assert.Equal([("first", "owner"), ("second", "owner")], ran);
        Simulated.Advance(TimeSpan.FromMilliseconds(10));
        Assert.Equal(("added by the first", "owner"), ran[^1]);
    }

    [Fact]
    public void Without_an_owner_work_is_run_at_once_and_the_owner_alone_may_run_what_waits()
    {
        var scheduler = new Scheduler("the test's worker");
        var ran = 0;
        scheduler.Run(() => ran++);
        Assert.Equal(1, ran);

        // The worker claims the scheduler and ends, but remains its owner, so the work below waits
        // with nobody to run it.
        Clock.StartWorker("owner", scheduler.Claim);
        Simulated.Advance(TimeSpan.FromMilliseconds(1));
        scheduler.Run(() => ran++);
        Assert.Equal(1, ran);

        var refused = Assert.Throws<InvalidOperationException>(scheduler.Update);
        Assert.Contains("belongs to the test's worker", refused.Message, StringComparison.Ordinal);
        // The refusal is also reported as uncaught, even though the caller caught it.
        Assert.Single(TakeUncaught());

        // A new claim replaces the old owner, after which this thread may run the waiting work.
        scheduler.Claim();
        scheduler.Update();
        Assert.Equal(2, ran);
    }

    [Fact]
    public void State_of_the_main_thread_refuses_a_worker_only_while_checks_are_on()
    {
        var touches = new List<string>();
        // Notes the outcome as text, so that refused and permitted calls compare in one list.
        void Touch()
        {
            try
            {
                MainLoop.Scheduler.EnsureOwner();
                touches.Add("passed");
            }
            catch (InvalidOperationException refused)
            {
                touches.Add(refused.Message);
            }
        }

        Clock.StartWorker("reader", Touch);
        Simulated.Advance(TimeSpan.FromMilliseconds(1));
        Scheduler.Checked = false;
        Clock.StartWorker("reader", Touch);
        Simulated.Advance(TimeSpan.FromMilliseconds(1));
        Touch();

        Assert.Equal(["belongs to the main thread, but ran on reader.", "passed", "passed"], touches.Select(Unnamed));
        // Drops the first word of a refusal, up to the space. "passed" has no space, so the index
        // is -1 + 1 = 0 and it stays whole.
        static string Unnamed(string touch) => touch[(touch.IndexOf(' ', StringComparison.Ordinal) + 1)..];
        Assert.Single(TakeUncaught());
    }
}
