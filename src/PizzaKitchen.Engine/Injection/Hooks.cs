namespace PizzaKitchen.Engine.Injection;

// Services bound under these contracts are created when their container starts and called in
// execution order; IDisposable services are disposed in reverse order when the container is disposed.

public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every tick before the components' Update.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every tick after the components' LateUpdate.</summary>
public interface ILateTickable
{
    void LateTick();
}
