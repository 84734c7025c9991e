namespace PizzaKitchen.Engine.Tests.Platform;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_next_tick_on_the_main_thread()
    {
        var world = new World();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        bool sawMainThread = false, otherThreadIsMain = true;

        var worker = new Thread(() =>
        {
            otherThreadIsMain = world.Dispatcher.IsMainThread;
            world.Dispatcher.Post(() => { ranOn = Environment.CurrentManagedThreadId; sawMainThread = world.Dispatcher.IsMainThread; });
        });
        worker.Start();
        worker.Join();

        Assert.Equal(-1, ranOn);
        world.Tick();
        Assert.Equal(mainThread, ranOn);
        Assert.True(sawMainThread);
        Assert.False(otherThreadIsMain);
    }

    [Fact]
    public void Posts_run_in_order_and_a_post_made_while_running_waits_for_the_next_tick()
    {
        var world = new World();
        var ran = new List<string>();
        world.Dispatcher.Post(() => { ran.Add("a"); world.Dispatcher.Post(() => ran.Add("later")); });
        world.Dispatcher.Post(() => ran.Add("b"));

        world.Tick();
        Assert.Equal(["a", "b"], ran);
        world.Tick();
        Assert.Equal(["a", "b", "later"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        var world = new World();
        bool after = false;
        world.Dispatcher.Post(() => throw new InvalidOperationException("boom"));
        world.Dispatcher.Post(() => after = true);

        world.Tick();

        Assert.True(after);
        Assert.Contains(world.Log.Errors, e => e.Exception is InvalidOperationException);
    }

    [Fact]
    public void Concurrent_posts_all_run_exactly_once()
    {
        var world = new World();
        int count = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 1000; i++) world.Dispatcher.Post(() => count++);
        })).ToList();
        threads.ForEach(t => t.Start());

        // Ticks while the threads post: nothing may be lost or run twice.
        while (threads.Any(t => t.IsAlive)) world.Tick();
        world.Tick();

        Assert.Equal(4000, count);
        Assert.Equal(0, world.Dispatcher.PendingCount);
    }
}
