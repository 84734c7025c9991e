namespace PizzaKitchen.Engine.Injection;

/// <summary>Fills the marked members of an object made outside the container (components of scene objects).</summary>
public interface IInjector
{
    void Inject(object instance);
}
