namespace PizzaKitchen.Engine.Tweens;

public sealed class TweenManager
{
    private readonly World _world;
    internal TweenManager(World world) => _world = world;
    internal void Tick() { }
}
