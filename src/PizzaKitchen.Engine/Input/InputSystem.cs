namespace PizzaKitchen.Engine.Input;

public sealed class InputSystem
{
    private readonly World _world;
    internal InputSystem(World world) => _world = world;
    internal void BeginTick() { }
}
