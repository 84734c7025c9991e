using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The exit confirmation of a level: a window that may carry a callback for its confirm button.</summary>
public class ConfirmExitPopup : PopupScreenWindow
{
    private Action? _confirmExitCallback;

    /// <summary>The callback given with the show request, if any.</summary>
    public Action? ConfirmExitCallback => _confirmExitCallback;

    /// <summary>Where the show request's arguments arrive.</summary>
    [Inject]
    public void InjectionParams([Inject(Optional = true)] Action? confirmExitCallback = null) => _confirmExitCallback = confirmExitCallback;

    /// <summary>Runs the callback, when set.</summary>
    public void ConfirmExitButtonClick() => _confirmExitCallback?.Invoke();
}
