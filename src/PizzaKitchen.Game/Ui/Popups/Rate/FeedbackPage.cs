using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>The page where the player writes what to do better.</summary>
public class FeedbackPage : AbstractRatePopupPage
{
    /// <summary>Scene data: the field the player writes in.</summary>
    internal RichTextInput Input = null!;

    public event Action<string> OnFeedbackSend = delegate { };

    public void SendFeedback() => OnFeedbackSend(Input.Text);
}
