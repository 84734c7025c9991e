/*
 * Measures the managed memory that a DesktopHost pass allocates for a world with no objects added
 * by the test. Thirty passes run first so that one-time work is done, then sixty are measured, and
 * the total goes back through window.Run to be asserted.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class HostLoopAllocationTests(WindowFixture window)
{
    [WindowFact]
    public void A_loop_pass_of_an_idle_world_allocates_nothing_once_warm()
    {
        long allocated = window.Run(w =>
        {
            var data = WindowTestKit.TempFolder("pizza-kitchen-data-");
            var world = new World(new WorldOptions { Screen = new ScreenInfo() });
            using var backend = new RaylibRenderBackend(world.Log);
            using var host = new DesktopHost(world, w, backend, data, new DesktopHostOptions { PauseWhenInactive = false, FullscreenKey = false });
            try
            {
                for (int i = 0; i < 30; i++) host.RunIteration(WindowTestKit.OneTick);
                // The counter belongs to the current thread, so both readings and the passes
                // between them must stay on one thread; allocations on other threads are not
                // counted.
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 60; i++) host.RunIteration(WindowTestKit.OneTick);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            finally { WindowTestKit.DeleteFolder(data); }
        });
        Assert.Equal(0, allocated);
    }
}
