using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// A button that leaves the game only when the internet is there: offline its click opens the
/// unreachable-internet window and nothing else.
/// </summary>
public abstract class InternetCheckButton : AbstractButton
{
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private PopupManager _popupManager = null!;

    /// <summary>Online: the button's own action; offline: the window.</summary>
    protected override void ButtonAction()
    {
        if (_internetConnection.IsInternetExists) OnlineAction();
        else _popupManager.ShowPopup(PopupId.InternetUnavailable, null);
    }

    /// <summary>What the button does when the internet is there.</summary>
    protected abstract void OnlineAction();
}
