using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>Sends what the player wrote on the rate popup's second page.</summary>
public class PopupRateSendButton : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal PopupRate Popup = null!;

    protected override void ButtonAction() => Popup.SendFeedbackButtonClick();
}
