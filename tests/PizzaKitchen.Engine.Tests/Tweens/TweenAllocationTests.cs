/*
 * Measures the managed memory allocated by ticking a large, mixed set of endless tweens and
 * requires it to be zero. Setup creates the objects, closures and tweens, a warm-up lets first-use
 * costs pass, and the allocation counter is then read on either side of 100 ticks.
 */
using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class TweenAllocationTests
{
    [Fact]
    public void A_steady_tick_of_a_thousand_looping_tweens_allocates_nothing()
    {
        var world = TweenTestKit.NewWorld();
        var boxes = new Box[250];
        for (int i = 0; i < 250; i++)
        {
            var box = boxes[i] = new Box();
            world.Tweens.To(() => box.Value, v => box.Value = v, 1f + i, 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
            var t = world.CreateObject("Mover" + i).Transform;
            t.MoveTo(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.InOutElastic);
            world.CreateObject("Tinted" + i).AddComponent<Tint>().ColorTo(Color.Red, 0.3f).SetLoops(-1).SetEase(Ease.OutBounce);
            world.Tweens.Sequence()
                .Append(t.ScaleTo(2f, 0.2f))
                .AppendInterval(0.1f)
                .AppendCallback(() => { })
                .Join(t.PunchRotation(new Vector3(0f, 0f, 20f), 0.3f))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // Each of the 250 rounds adds four: the box, move and tint tweens, and one sequence whose
        // children are not counted.
        Assert.Equal(1000, world.Tweens.PlayingCount);

        for (int i = 0; i < 120; i++) Tick(world); // warm-up: every loop type has wrapped
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Box tween i lasts 0.5 + 0.01 * i seconds, so number 200 first turns round at tick 150,
        // inside the measured span.
        for (int i = 0; i < 100; i++) Tick(world);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1000, world.Tweens.PlayingCount);
    }

    /// <summary>The clock and the tween phase only, so other systems' costs do not count here.</summary>
    private static void Tick(World world)
    {
        world.Time.Advance();
        world.Tweens.Tick();
    }
}
