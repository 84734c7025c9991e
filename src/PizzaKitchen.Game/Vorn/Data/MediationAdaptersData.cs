namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The networks' credentials; each null when the network is not used.</summary>
public class MediationAdaptersData
{
    public AdMobAdapterData? AdMobAdapterData { get; set; }
    public YandexAdapterData? YandexAdapterData { get; set; }
    public ReelAdsAdapterData? ReelAdsAdapterData { get; set; }
    public IronSourceAdapterData? IronSourceAdapterData { get; set; }
    public KidozAdapterData? KidozAdapterData { get; set; }
    public VungleAdapterData? VungleAdapterData { get; set; }
}
