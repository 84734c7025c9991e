using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>A button that opens its popup.</summary>
public class PopupOpenButton : AbstractButton
{
    [Inject] private PopupManager _popupManager = null!;

    /// <summary>Scene data: the popup it opens.</summary>
    internal PopupId PopupId;

    /// <summary>Opens the popup, without callback or arguments.</summary>
    protected override void ButtonAction() => _popupManager.ShowPopup(PopupId, null);
}
