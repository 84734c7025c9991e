using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>Banner rotation.</summary>
public class AdvertismentBannerController : IInitializable
{
    [Inject] private IDebugService _debug = null!;

    public void Initialize() => _debug.Log(DebugTags.ADS, "AdvertismentBannerController start initialize");

    /// <summary>Shows the banner; this build has no banner network, so the request is only logged.</summary>
    public void Show() => _debug.Log(DebugTags.ADS, "AdvertismentBannerController show");
}
