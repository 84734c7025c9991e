namespace PizzaKitchen.Game.Advertisment;

/// <summary>Constants of the ad layer.</summary>
public static class Consts
{
    /// <summary>The dummy ad actions stay off in every build.</summary>
    public const bool IsDummyEnabled = false;
}
