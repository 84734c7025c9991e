/*
 * Ad kinds by which callers request shows and handlers filter reports.
 */
namespace PizzaKitchen.Game.Advertisment;

public enum AdType
{
    Unknown = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}
