using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.PushNotifications;

namespace PizzaKitchen.Game.Ui.Popups.Push;

/// <summary>Yes to the reminders; its start reports that the question was opened.</summary>
public class SubmitPushRequestButton : AbstractPushRequestButton
{
    [Inject] private PushController _pushController = null!;

    /// <summary>Reports the question opened.</summary>
    protected override void Start() => Log(CrPushRateEventsGroup.ActionType.Open);

    protected override void ButtonAction()
    {
        Log(CrPushRateEventsGroup.ActionType.Agree);
        _pushController.PushRequestConfirm();
        PopupManager.ClosePopup();
    }
}
