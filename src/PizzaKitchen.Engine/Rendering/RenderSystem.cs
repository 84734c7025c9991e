namespace PizzaKitchen.Engine.Rendering;

public sealed class RenderSystem
{
    private readonly World _world;
    internal RenderSystem(World world) => _world = world;
    internal void Render() { }
}
