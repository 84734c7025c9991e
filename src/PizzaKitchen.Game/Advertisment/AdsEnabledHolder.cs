namespace PizzaKitchen.Game.Advertisment;

/// <summary>Holds the AdsEnabled setting: on in this product, and nothing switches it off.</summary>
public class AdsEnabledHolder : IContentService
{
    private bool _adsEnabled = true;

    public event Action OnAdsDisabled = delegate { };

    public bool AdsEnabled
    {
        get => _adsEnabled;
        set
        {
            if (_adsEnabled == value) return;
            _adsEnabled = value;
            if (!value) OnAdsDisabled();
        }
    }
}
