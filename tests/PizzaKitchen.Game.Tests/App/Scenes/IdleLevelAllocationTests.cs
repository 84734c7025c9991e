using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Tests.App.Scenes;

public class IdleLevelAllocationTests
{
    // Long enough for the first call of every per-tick path, the first pulse's loop and the save of
    // what the level's load changed; the run after it is shorter than the level's music track.
    private const float WarmUpSeconds = 7f;
    private const float MeasuredSeconds = 4f;

    [Fact]
    public void An_idle_level_ticks_and_draws_without_allocating()
    {
        using var run = new GameRig(nameof(LevelId.PizzaServing), host: new HeadlessHostOptions { DrawEveryTick = true });
        run.StepSeconds(WarmUpSeconds);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.StepSeconds(MeasuredSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
