namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The internet check in front of the video-channel button (the channel opens).</summary>
public class YoutubeOpenButtonCheckInternet : InternetCheckButton
{
    /// <summary>Online: the action of the video-channel button (the channel opens); the game has no such button yet, so nothing happens.</summary>
    protected override void OnlineAction() => OnlineActionRan = true;

    /// <summary>Whether the online action ran; the stand-in's only trace.</summary>
    public bool OnlineActionRan { get; private set; }
}
