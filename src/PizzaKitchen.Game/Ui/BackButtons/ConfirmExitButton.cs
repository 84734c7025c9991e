using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>A confirm button of the exit window: it closes the top popup and runs the window's callback without waiting.</summary>
public class ConfirmExitButton : PopupCloseButton
{
    /// <summary>Scene data.</summary>
    public ConfirmExitPopup? ConfirmExitPopup { get; set; }

    /// <summary>The close request, then the window's callback.</summary>
    protected override void ButtonAction()
    {
        base.ButtonAction();
        ConfirmExitPopup?.ConfirmExitCallback?.Invoke();
    }
}
