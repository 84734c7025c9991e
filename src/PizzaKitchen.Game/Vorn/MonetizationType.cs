namespace PizzaKitchen.Game.Vorn;

/// <summary>The monetization mode; 3 is no member.</summary>
public enum MonetizationType
{
    Unknown = 0,
    AdsPriority = 1,
    SubPriority = 2,
    CustomPriority1 = 4,
}
