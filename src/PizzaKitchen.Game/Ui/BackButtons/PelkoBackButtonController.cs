using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The game's back chain: dialogs answer Cancel, and the main menu's arrow comes before the scene's buttons.</summary>
public class PelkoBackButtonController : BackButtonController
{
    [Inject] private DialogManager _dialogManager = null!;
    [Inject] private IGameCycleState _cycleController = null!;
    [Inject(Optional = true)] private PageControl? _pageControl = null;
    [Inject(Optional = true)] private MainMenuBackButton? _mainMenuBackButton = null;

    protected DialogManager DialogManager => _dialogManager;
    protected IGameCycleState CycleController => _cycleController;
    protected PageControl? PageControl => _pageControl;

    /// <summary>Set by the selection menus while they animate: the key does nothing.</summary>
    public bool Lock { get; set; }

    /// <summary>The game's chain: nothing while locked or loading; then the listener, the dialog or top popup, the menu arrow, the back button, the quit button.</summary>
    public override void OnBackButtonPressed()
    {
        if (Lock || IsSceneLoading) return;
        if (CrosspromoAdView is { ActivateForBackButton: true })
        {
            CrosspromoAdView.BackButtonClick();
            return;
        }
        if (PopupManager.IsAnyPopupsOpened)
        {
            if (_dialogManager.IsDialogActive) _dialogManager.CloseDialog(DialogResult.Cancel);
            else PopupManager.ClosePopup();
            return;
        }
        if (_mainMenuBackButton is { IsAvailiable: true })
        {
            _mainMenuBackButton.SimulateClick();
            return;
        }
        if (BackButton != null)
        {
            BackButton.SimulateClick();
            return;
        }
        CloseAppButton?.SimulateClick();
    }
}
