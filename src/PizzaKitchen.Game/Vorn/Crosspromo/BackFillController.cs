using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class BackFillController(BackFillBanner banner, BackFillInterstitial interstitial, BackFillRewarded rewarded)
    : AbstractCrosspromoController<AbstractBackFillAd>(banner, interstitial, rewarded)
{
    public override MediationNetwork MediationNetwork => MediationNetwork.CrosspromoBackFill;

    /// <summary>The entry of the language (else the default) for every ad; nothing changes without one.</summary>
    public void Refresh(BackFillData backFillData, string languageCode)
    {
        if (backFillData.Get(languageCode) is not { } entry) return;
        foreach (var ad in Ads) ad.Refresh(entry);
    }
}
