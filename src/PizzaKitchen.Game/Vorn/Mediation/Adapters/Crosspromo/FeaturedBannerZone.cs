using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class FeaturedBannerZone(FeaturedAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<FeaturedAdapter>(adapter, entry), IBannerZone
{
    public override AdType AdType => AdType.Banner;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.Featured.Banner;

    /// <summary>It hears the featured banner from its first load.</summary>
    protected override bool AttachesAtLoad => true;

    public void Show() => ShowAd();

    public void Hide() => ((ICrosspromoBanner)Ad).Hide();

    /// <summary>The pause of the cross-promotion banner view.</summary>
    public void Pause(bool status) => CrosspromoController.Banner.Pause(status);
}
