
/*
 * Checks that failures in components and in log listeners stay contained: a component throws
 * during a tick, one listener throws on the resulting entry, and a second listener must still
 * receive it.
 */
namespace PizzaKitchen.Engine.Tests.Diagnostics;

public class EngineLogTests
{
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_listener_neither_escapes_a_tick_nor_silences_the_listeners_after_it()
    {
        var world = new World();
        var seen = new List<string>();
        // Subscribed first on purpose: a plain multicast invoke would stop at this exception and
        // never reach the listener below.
        world.Log.OnEntry += _ => throw new InvalidOperationException("broken listener");
        world.Log.OnEntry += e => seen.Add(e.Message);
        world.CreateObject("Faulty").AddComponent<Faulty>();

        world.Tick();
        world.Log.Warning("still heard");

        Assert.Contains(seen, m => m.Contains("boom"));
        Assert.Contains("still heard", seen);
    }
}
