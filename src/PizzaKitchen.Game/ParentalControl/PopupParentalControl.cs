using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// Shows the question in the gate popup (152); its close runs the close callback, closes of other
/// popups do not. A level load takes every popup away without a close, so it ends the question too:
/// otherwise the gate would count as showing for ever and drop every later request.
/// </summary>
public class PopupParentalControl : IParentalControlShowMode
{
    [Inject] private IPopupState _popupManager = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    private Action? _closeCallback;

    public void Show(Action closeCallback)
    {
        _closeCallback = closeCallback;
        _popupManager.OnPopupClose += PopupCloseHandler;
        _levelChanger.OnStartLoad += StartLoadHandler;
        _popupManager.ShowPopup(PopupId.PopupParentControlAge);
    }

    private void PopupCloseHandler(PopupId popupId)
    {
        if (popupId == PopupId.PopupParentControlAge) Closed();
    }

    private void StartLoadHandler(LevelId level) => Closed();

    private void Closed()
    {
        _popupManager.OnPopupClose -= PopupCloseHandler;
        _levelChanger.OnStartLoad -= StartLoadHandler;
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
