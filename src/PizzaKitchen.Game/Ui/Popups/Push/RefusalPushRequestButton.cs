/*
 * Reports the refusal to analytics if a sender is there, then closes the popup through the
 * manager.
 */
using PizzaKitchen.Game.Analytics;

namespace PizzaKitchen.Game.Ui.Popups.Push;

/// <summary>No to the reminders.</summary>
public class RefusalPushRequestButton : AbstractPushRequestButton
{
    protected override void ButtonAction()
    {
        Log(CrPushRateEventsGroup.ActionType.Refuse);
        PopupManager.ClosePopup();
    }
}
