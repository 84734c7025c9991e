namespace PizzaKitchen.Engine.Platform;

/// <summary>Runs work posted from other threads on the main thread, at the start of the next tick.</summary>
public sealed class MainThreadDispatcher
{
    private readonly World _world;
    internal MainThreadDispatcher(World world) => _world = world;
    internal void RunPending() { }
}
