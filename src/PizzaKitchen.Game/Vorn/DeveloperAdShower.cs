using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The desktop's --ad: once the start scene is up it starts the mediation, waits up to
/// <see cref="LoadLimit"/> seconds for the type's first waterfall run to leave a loaded ad, then
/// activates the banner or shows the ad through the facade. A wait that runs out is one log line.
/// </summary>
public class DeveloperAdShower : Component
{
    public const float LoadLimit = 60f;

    [Inject] private MediationController _mediationController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private AdvertismentBannerController _bannerController = null!;
    [Inject] private IAdBehavior _adBehavior = null!;
    private AdType _adType;
    private float _waited;
    private bool _started;

    public static DeveloperAdShower Attach(DiContainer container, AdType adType)
    {
        var shower = container.InstantiateComponentOnNewObject<DeveloperAdShower>();
        shower._adType = adType;
        return shower;
    }

    protected override void Update()
    {
        if (World.Scenes.Active.Context == null) return;
        if (!_started)
        {
            _started = true;
            _mediationController.Init();
        }
        // The first waterfall run decides what is shown: the back-fill is loaded at once, the networks later.
        bool walked = !_mediationController.MediationAds.TryGetValue(_adType, out var ads) || !ads.Waterfall.IsStarted;
        if (walked && _adBehavior.IsAvailable(_adType))
        {
            if (_adType == AdType.Banner) _bannerController.Show();
            else _advertismentController.Show(_adType, "");
            Destroy(GameObject);
            return;
        }
        _waited += World.Time.UnscaledDeltaTime;
        if (_waited < LoadLimit) return;
        World.Log.Warning($"--ad {_adType}: no ad was loaded within {LoadLimit} s");
        Destroy(GameObject);
    }
}
