using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>
/// The yes of the exit confirmation: the cycle is abandoned and started over, then the level loads.
/// With ads on and an interstitial available, the ad shows first and the level loads when the
/// shared next-ad-close rule goes on (its close, its failure to show, or no show within 5 s).
/// In the level it leads to (the menu) the question is the quit question, and yes quits.
/// </summary>
public class PopupExitConfirmYesButton : LevelChangerButton
{
    public const float ShowTimeout = NextAdClose.ShowTimeout;

    [Inject] private IGameCycleState _cycleController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private AdsEnabledHolder _contentService = null!;
    private NextAdClose.Waiting? _waiting;

    /// <summary>A wait left behind by a button that goes is dropped, then the base step.</summary>
    protected override void OnDisable()
    {
        _waiting?.Cancel();
        _waiting = null;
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
        if (!_contentService.AdsEnabled || !_advertismentController.IsAvailable(AdType.Interstitial))
        {
            LoadLevel();
            return;
        }
        if (_waiting is { IsWaiting: true }) return;
        _waiting = NextAdClose.Wait(_advertismentController, this, LoadLevel);
        _advertismentController.Show(AdType.Interstitial, "");
    }
}
