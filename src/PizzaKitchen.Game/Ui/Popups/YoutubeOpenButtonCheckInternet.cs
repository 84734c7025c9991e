using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Social;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The video-channel button behind an internet check: online, the channel opens behind the gate.</summary>
public class YoutubeOpenButtonCheckInternet : InternetCheckButton
{
    [Inject] private YoutubeController _youtubeController = null!;

    /// <summary>Online: the gate, then the app's channel.</summary>
    protected override void OnlineAction()
    {
        OnlineActionRan = true;
        _youtubeController.TransitionToChannel();
    }

    /// <summary>Whether the online action ran.</summary>
    public bool OnlineActionRan { get; private set; }
}
