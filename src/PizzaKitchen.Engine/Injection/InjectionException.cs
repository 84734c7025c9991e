namespace PizzaKitchen.Engine.Injection;

/// <summary>A binding is missing, ambiguous, circular or cannot make what it promises.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message) { }
    public InjectionException(string message, Exception inner) : base(message, inner) { }
}
