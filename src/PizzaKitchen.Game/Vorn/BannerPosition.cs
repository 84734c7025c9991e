namespace PizzaKitchen.Game.Vorn;

/// <summary>Where every banner network and the cross-promotion banner stand.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
