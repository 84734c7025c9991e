/*
 * Adds hiding to the ad contract, for ads of the banner type.
 */
namespace PizzaKitchen.Game.Vorn.Crosspromo;

public interface ICrosspromoBanner : ICrosspromoBaseAd
{
    void Hide();
}
