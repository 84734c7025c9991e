using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Tests.App.Scenes;

/// <summary>
/// A level left alone makes no garbage tick by tick: only the ticks where something happens (a
/// hint, a voice, a friend's gesture) allocate.
/// </summary>
public class IdleLevelAllocationTests
{
    // Long enough for the first call of every per-tick path, the first pulse's loop and the save of
    // what the level's load changed; the run after it is shorter than the level's music track.
    private const float WarmUpSeconds = 7f;
    private const float MeasuredSeconds = 4f;
    /// <summary>Events in four idle seconds: a hint's start and its moves, a voice, a gesture.</summary>
    private const int MostTicksWithAnEvent = 10;

    [Theory]
    [InlineData(LevelId.SauceCooking)]
    [InlineData(LevelId.ClientHunting)]
    [InlineData(LevelId.PizzaServing)]
    public void An_idle_level_ticks_and_draws_without_allocating_but_where_something_happens(LevelId level)
    {
        using var run = new GameRig(level.ToString(), host: new HeadlessHostOptions { DrawEveryTick = true });
        run.StepSeconds(WarmUpSeconds);

        var perTick = new List<long>();
        for (int i = 0; i < GameTime.SecondsToTicks(MeasuredSeconds); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            perTick.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var allocating = perTick.Select((bytes, tick) => (bytes, tick)).Where(t => t.bytes > 0).ToList();
        Assert.True(allocating.Count <= MostTicksWithAnEvent,
            $"{allocating.Count} of {perTick.Count} ticks allocate: " + string.Join(", ", allocating.Select(t => $"tick {t.tick}: {t.bytes} B")));
    }
}
