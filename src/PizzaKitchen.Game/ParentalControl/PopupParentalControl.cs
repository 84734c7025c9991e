using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>Shows the question in the gate popup (152); its close runs the close callback, closes of other popups do not.</summary>
public class PopupParentalControl : IParentalControlShowMode
{
    [Inject] private IPopupState _popupManager = null!;
    private Action? _closeCallback;

    public void Show(Action closeCallback)
    {
        _closeCallback = closeCallback;
        _popupManager.OnPopupClose += PopupCloseHandler;
        _popupManager.ShowPopup(PopupId.PopupParentControlAge);
    }

    private void PopupCloseHandler(PopupId popupId)
    {
        if (popupId != PopupId.PopupParentControlAge) return;
        _popupManager.OnPopupClose -= PopupCloseHandler;
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
