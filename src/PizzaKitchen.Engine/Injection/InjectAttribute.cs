namespace PizzaKitchen.Engine.Injection;

/// <summary>
/// Marks a field, property or method to be filled by the container after construction, or the
/// constructor to use when a type has several. On a parameter it only carries an id or optionality.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method |
                AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When nothing is bound the member keeps its value instead of failing.</summary>
    public bool Optional { get; set; }

    /// <summary>Takes the binding made with the same <c>WithId</c>.</summary>
    public object? Id { get; set; }
}
