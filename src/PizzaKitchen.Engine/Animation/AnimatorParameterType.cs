namespace PizzaKitchen.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set until a transition uses it.</summary>
    Trigger,
    Bool,
    Float,
}
