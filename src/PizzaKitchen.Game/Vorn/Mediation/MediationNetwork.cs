namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The ad networks of the mediation; member names are also used as text (logs, behaviour ids).</summary>
public enum MediationNetwork
{
    Unknown = 0,
    CrosspromoBackFill = 1,
    CrosspromoFeatured = 2,
    Yandex = 10,
    AdMob = 11,
    ReelAds = 12,
    IronSource = 13,
    Kidoz = 14,
    Vungle = 15,
    IronSourceMediation = 100,
}
