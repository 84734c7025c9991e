namespace PizzaKitchen.Engine.Platform;

/// <summary>The kind of keys an on-screen keyboard offers.</summary>
public enum KeyboardType
{
    Default,
    NumbersAndPunctuation,
    NumberPad,
    EmailAddress,
}
