using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.StoreButtons;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The publisher-page button behind an internet check: online, the gate, the check again, then the store's publisher page (on a phone).</summary>
public class AnotherAppsButtonCheckInternet : InternetCheckButton
{
    [Inject] private PublisherPage _publisherPage = null!;

    /// <summary>Online: the other-apps button's way.</summary>
    protected override void OnlineAction()
    {
        OnlineActionRan = true;
        _publisherPage.Open(AnotherAppsButton.OpenLine, opens: false);
    }

    /// <summary>Whether the online action ran.</summary>
    public bool OnlineActionRan { get; private set; }
}
