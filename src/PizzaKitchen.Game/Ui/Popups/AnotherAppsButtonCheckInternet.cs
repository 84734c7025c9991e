namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The internet check in front of the publisher-page button (the parental gate, an internet check, then the store's publisher page).</summary>
public class AnotherAppsButtonCheckInternet : InternetCheckButton
{
    /// <summary>Online: the action of the publisher-page button (the parental gate, an internet check, then the store's publisher page); the game has no such button yet, so nothing happens.</summary>
    protected override void OnlineAction() => OnlineActionRan = true;

    /// <summary>Whether the online action ran; the stand-in's only trace.</summary>
    public bool OnlineActionRan { get; private set; }
}
