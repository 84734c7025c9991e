namespace PizzaKitchen.Engine.Resources;

public sealed class ResourceStore
{
    private readonly World _world;
    internal ResourceStore(World world, string? root) => _world = world;
}
