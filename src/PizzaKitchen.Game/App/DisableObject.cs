using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.App;

/// <summary>Turns off the object meant for the other phone platform; this is the Android build.</summary>
public sealed class DisableObject : Component
{
    internal GameObject? Android;
    internal GameObject? Ios;

    protected override void Awake() => Ios?.SetActive(false);
}
