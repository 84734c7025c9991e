/*
 * Groups a network's three ads under one type parameter, so a subclass can reach members specific
 * to its kind of ad.
 */
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>One in-house network: its banner, interstitial and rewarded ads.</summary>
public abstract class AbstractCrosspromoController<TAd>(TAd banner, TAd interstitial, TAd rewarded) where TAd : AbstractCrosspromoAd
{
    public abstract MediationNetwork MediationNetwork { get; }
    public TAd Banner { get; } = banner;
    public TAd Interstitial { get; } = interstitial;
    public TAd Rewarded { get; } = rewarded;

    /// <summary>
    /// BackFillController.Refresh loops over this to hand all three the same entry.
    /// </summary>
    protected IEnumerable<TAd> Ads => [Banner, Interstitial, Rewarded];
}
