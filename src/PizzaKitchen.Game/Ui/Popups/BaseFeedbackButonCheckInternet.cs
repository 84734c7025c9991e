namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The internet check in front of the feedback button (an internet check, then the feedback mail).</summary>
public class BaseFeedbackButonCheckInternet : InternetCheckButton
{
    /// <summary>Online: the action of the feedback button (an internet check, then the feedback mail); the game has no such button yet, so nothing happens.</summary>
    protected override void OnlineAction() => OnlineActionRan = true;

    /// <summary>Whether the online action ran; the stand-in's only trace.</summary>
    public bool OnlineActionRan { get; private set; }
}
