/*
 * Offers the cross-promotion back-fill banner to the waterfall as a banner zone. The base class
 * does the loading, the ready test and the reports; this class picks the ad and forwards show,
 * hide and pause.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class BackFillBannerZone(BackFillAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<BackFillAdapter>(adapter, entry), IBannerZone
{
    public override AdType AdType => AdType.Banner;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.BackFill.Banner;

    public void Show() => ShowAd();

    public void Hide() => ((ICrosspromoBanner)Ad).Hide();

    /// <summary>The pause of the cross-promotion banner view.</summary>
    public void Pause(bool status) => CrosspromoController.Banner.Pause(status);
}
