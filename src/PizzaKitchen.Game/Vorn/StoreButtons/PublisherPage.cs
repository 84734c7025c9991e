using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Vorn.StoreButtons;

/// <summary>The way to the publisher's store page the store buttons share: the gate, the internet check, the log line, the page.</summary>
public class PublisherPage
{
    [Inject] private IDebugService _debugService = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ExternalLinks _externalLinks = null!;

    /// <param name="opens">Whether the page opens on this platform (the other-apps button's only on a phone).</param>
    public void Open(string line, bool opens) => _parentalControl.ControlTransition(() => _internetConnection.CheckConnection(() =>
    {
        _debugService.Log(DebugTags.CommonTag, line, Color.Green);
        if (opens) _externalLinks.Open(ServicesIds.PublucherURL);
    }, null, LostInternetMessage.transition), ParentalControlSettings.AppParentalControlShowMode);
}
