using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The banner ad type: a show first hides the banner on screen.</summary>
public class MediationBanner(List<IAdsZone> zones, float timeout) : AbstractMediationAds(zones, timeout)
{
    public override AdType AdType => AdType.Banner;

    /// <summary>The zone whose banner is on screen.</summary>
    public IBannerZone? ShowedBannerZone { get; private set; }

    public void Show()
    {
        Hide();
        Show(GetAdsZone());
    }

    public void Show(IAdsZone? zone)
    {
        if (zone is not IBannerZone banner) return;
        ShowedBannerZone = banner;
        banner.Show();
    }

    public void Hide()
    {
        if (ShowedBannerZone == null) return;
        ShowedBannerZone.Hide();
        ShowedBannerZone = null;
    }

    public void Pause(bool status) => ShowedBannerZone?.Pause(status);
}
