namespace PizzaKitchen.Engine.Audio;

public interface IAudioBackend { }

public sealed class AudioSystem
{
    private readonly World _world;
    internal AudioSystem(World world, IAudioBackend? backend) => _world = world;
    internal void Tick() { }
    internal void Shutdown() { }
}
