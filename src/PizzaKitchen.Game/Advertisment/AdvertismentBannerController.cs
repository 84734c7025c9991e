using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>Banner rotation.</summary>
public class AdvertismentBannerController : IInitializable
{
    [Inject] private IDebugService _debug = null!;

    public void Initialize() => _debug.Log(DebugTags.ADS, "AdvertismentBannerController start initialize");
}
