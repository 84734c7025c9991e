namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// The animator parameter and state names every animated character of the game shares. Each names
/// a trigger or a bool (<see cref="BlendValue"/> a float), except <see cref="IdleState"/> and
/// <see cref="PickUpInState"/>, which name states tested by name.
/// </summary>
public static class AnimatorConsts
{
    public static string Right { get; } = "right";
    public static string Wrong { get; } = "wrong";
    public static string Happy { get; } = "Happy";
    public static string SpyGlass { get; } = "Spyglass";
    public static string GetPizza { get; } = "Eating";
    public static string BlendValue { get; } = "Blend";
    public static string Pump { get; } = "Sway";
    public static string Run { get; } = "Run";
    public static string Bye { get; } = "GoodBye";
    public static string Sad { get; } = "Sad";
    public static string PickUp { get; } = "Gift";
    public static string PickUpInState { get; } = "PickUpIn";
    public static string IdleState { get; } = "Idle";
}
