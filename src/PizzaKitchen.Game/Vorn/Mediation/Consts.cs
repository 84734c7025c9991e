namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>Time-outs of the zones' load requests, in seconds, and the mediation layer's version.</summary>
public static class Consts
{
    public const float BannerTimeout = 5f;
    public const float InterstitialTimeout = 10f;
    public const float RewardTimeout = 10f;
    public const string Version = "2.0.2(250220)";
}
