using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>Sends the feedback page's text.</summary>
public class RatePopupSendButton : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal FeedbackPage FeedbackPage = null!;

    protected override void ButtonAction() => FeedbackPage.SendFeedback();
}
