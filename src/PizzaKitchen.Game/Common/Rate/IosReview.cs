namespace PizzaKitchen.Game.Common.Rate;

/// <summary>The iOS in-app review: never available here.</summary>
public static class IosReview
{
    public static bool IsAvailable => false;

    public static void Show() { }
}
