using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups.Push;

/// <summary>An answer of the reminder question: reported to analytics (when it is there), then the popup closes.</summary>
public abstract class AbstractPushRequestButton : AbstractButton
{
    [Inject] private PopupManager _popupManager = null!;
    [Inject(Optional = true)] private BaseEventsSender? _eventsSender = null;

    protected PopupManager PopupManager => _popupManager;

    protected void Log(CrPushRateEventsGroup.ActionType action) => _eventsSender?.PushRateEventsGroup.LogPushAction(action);
}
