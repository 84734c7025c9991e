namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>The AdMob banner sizes the game asks for.</summary>
public enum AdMobAdSize
{
    /// <summary>320 by 50 pixels.</summary>
    Banner = 0,
    /// <summary>728 by 90 pixels.</summary>
    Leaderboard = 1,
}
