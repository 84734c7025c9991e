namespace PizzaKitchen.Engine.Physics;

public sealed class PhysicsWorld
{
    private readonly World _world;
    internal PhysicsWorld(World world) => _world = world;
}
