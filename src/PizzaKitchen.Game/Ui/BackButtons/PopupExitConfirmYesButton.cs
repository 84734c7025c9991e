using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>
/// The yes of the exit confirmation: the cycle is abandoned and started over, then the level loads.
/// With ads on and an interstitial available, the ad shows first and the level loads at the first of
/// its close, its failure to show, or <see cref="ShowTimeout"/> unscaled seconds without it showing.
/// In the level it leads to (the menu) the question is the quit question, and yes quits.
/// </summary>
public class PopupExitConfirmYesButton : LevelChangerButton
{
    public const float ShowTimeout = 5f;

    [Inject] private IGameCycleState _cycleController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private AdsEnabledHolder _contentService = null!;

    private bool _isActive;
    private bool _adShowed;
    private Routine? _timeout;

    /// <summary>Listens to the ad facade, then the base step.</summary>
    protected override void OnEnable()
    {
        _advertismentController.OnClosed += AdsClosedHandler;
        _advertismentController.OnShowed += AdsShowedHandler;
        _advertismentController.OnFailedShowed += AdsFailedShowedHandler;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        _advertismentController.OnClosed -= AdsClosedHandler;
        _advertismentController.OnShowed -= AdsShowedHandler;
        _advertismentController.OnFailedShowed -= AdsFailedShowedHandler;
        base.OnDisable();
    }

    /// <summary>Abandons the cycle, then loads the level, after an interstitial when one is available; asked where that level already is, it quits as the quit button's yes does.</summary>
    protected override void ButtonAction()
    {
        if (LevelChanger.CurrentLevel == LevelId)
        {
            World.RequestQuit();
            return;
        }
        _cycleController.BreakActionCrutchInvoker();
        _cycleController.ResetGameplay();
        if (!_contentService.AdsEnabled)
        {
            LoadLevel();
            return;
        }
        _isActive = true;
        if (!_advertismentController.IsAvailable(AdType.Interstitial))
        {
            LoadAfterAd();
            return;
        }
        _adShowed = false;
        _advertismentController.Show(AdType.Interstitial, "");
        if (_isActive) _timeout = StartCoroutine(LoadUnlessShowed());
    }

    private IEnumerator LoadUnlessShowed()
    {
        yield return Wait.SecondsRealtime(ShowTimeout);
        _timeout = null;
        if (!_adShowed) LoadAfterAd();
    }

    private void LoadAfterAd()
    {
        if (!_isActive) return;
        _isActive = false;
        StopCoroutine(_timeout);
        _timeout = null;
        LoadLevel();
    }

    private void AdsClosedHandler(string id, AdType adType) => LoadAfterAd();

    private void AdsShowedHandler(string id, AdType adType, string tag) => _adShowed = true;

    private void AdsFailedShowedHandler(string id, AdType adType) => LoadAfterAd();
}
