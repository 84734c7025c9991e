namespace PizzaKitchen.Game.Vorn;

/// <summary>Build settings of the monetization mode.</summary>
public static class MonetizationSettings
{
    public const MonetizationType ForcedMonetizationType = MonetizationType.Unknown;
}
