namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>The page where the player writes what to do better.</summary>
public class FeedbackPage : AbstractRatePopupPage
{
    /// <summary>Scene data: the text the player wrote.</summary>
    internal Func<string> Text = () => "";

    public event Action<string> OnFeedbackSend = delegate { };

    public void SendFeedback() => OnFeedbackSend(Text());
}
