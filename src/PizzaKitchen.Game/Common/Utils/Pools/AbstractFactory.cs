namespace PizzaKitchen.Game.Common.Utils.Pools;

/// <summary>Base of keyed factories: fill once, then hand out objects by a value (none by default).</summary>
public abstract class AbstractFactory<T, TValue> where T : class
{
    public virtual void Filling() { }

    public virtual T? GetObject() => null;

    public virtual T? GetObject(TValue value) => null;

    /// <summary>The object for <paramref name="value"/> as an <typeparamref name="M"/>, or null when it is not one.</summary>
    public M? GetObject<M>(TValue value) where M : class => GetObject(value) as M;
}
