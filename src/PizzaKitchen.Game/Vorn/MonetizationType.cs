namespace PizzaKitchen.Game.Vorn;

/// <summary>The monetization mode.</summary>
public enum MonetizationType
{
    Unknown = 0,
    AdsPriority = 1,
    SubPriority = 2,
    PayWall = 3,
    CustomPriority1 = 4,
}
