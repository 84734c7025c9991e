using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The close button of a popup: asks the manager to close the top popup.</summary>
public class PopupCloseButton : AbstractButton
{
    [Inject] private PopupManager _popupManager = null!;

    protected PopupManager PopupManager => _popupManager;

    /// <summary>Closes the top popup when it allows.</summary>
    protected override void ButtonAction() => _popupManager.ClosePopup();
}
