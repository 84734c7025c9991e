using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The ingredient items of a food collection level, and the sparkles of the ingredients new with
/// its pizza. The sparkles are tried once per pizza and installation: on the first visit they play
/// 0.7 s after the set starts, or, while ads are on, 0.7 s after the next interstitial or
/// rewarded ad closes (any other close ends that wait without them).
/// </summary>
public sealed class FoodCollectionSet : Component
{
    public const string PlayParticlesKeySuffix = "PlayParticles";
    public const float AnimationDelay = 0.7f;

    [Inject] private CycleController _cycleController = null!;
    [Inject] private IContentService _contentService = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private PreferencesStore _prefs = null!;

    // Scene data, filled by the set's template.
    public DragIngridients DragIngridients { get; internal set; } = new();
    public List<FoodCollectionIngridientParticles> NewIngridientsParticles { get; } = new();
    private bool _waitsForAd;

    /// <summary>The sparkles wait for an ad to close.</summary>
    public bool WaitsForAd => _waitsForAd;

    public static string PlayParticlesKey(PizzaId pizzaId) => pizzaId + PlayParticlesKeySuffix;

    /// <summary>The first-visit sparkles: marked as tried at once, then played now or after an ad.</summary>
    protected override void Start()
    {
        var key = PlayParticlesKey(_cycleController.CurrentCycle.SelectedPizzaId);
        if (_prefs.HasKey(key)) return;
        _prefs.SetInt(key, 1);
        if (NewIngridientsParticles.Count == 0) return;
        foreach (var particles in NewIngridientsParticles) particles.PrepareAnimation();
        if (_contentService.AdsEnabled && _advertismentController.IsInitialized)
        {
            _waitsForAd = true;
            _advertismentController.OnClosed += AdsClosedHandler;
            return;
        }
        StartAnimation();
    }

    /// <summary>Sparkles on every new ingredient, after a short pause.</summary>
    public void StartAnimation() =>
        World.Tweens.Sequence().SetTarget(this).AppendInterval(AnimationDelay).AppendCallback(PlayAll);

    /// <summary>An ad closed: the wait ends; an interstitial or a rewarded ad brings the sparkles.</summary>
    public void AdsClosedHandler(string adId, AdType adType)
    {
        StopWaiting();
        if (adType is AdType.Interstitial or AdType.Rewarded) StartAnimation();
    }

    /// <summary>No handler may run on a set that is gone.</summary>
    protected override void OnDisable() => StopWaiting();

    /// <summary>No handler may run on a set that is gone.</summary>
    protected override void OnDestroy() => StopWaiting();

    private void StopWaiting()
    {
        _waitsForAd = false;
        _advertismentController.OnClosed -= AdsClosedHandler;
    }

    private void PlayAll()
    {
        // An ingredient already in the bucket keeps the size it fell in with.
        foreach (var particles in NewIngridientsParticles)
            if (particles.Transform.IsChildOf(Transform)) particles.PlayAnimation();
    }
}
