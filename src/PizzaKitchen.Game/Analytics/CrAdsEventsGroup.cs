using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Ad elements: "{screen}-{banner|interstitial|rewarded}-{show|click}".</summary>
public class CrAdsEventsGroup : AbstractEventsGroup
{
    /// <summary>Lower case: the names are sent as they stand.</summary>
    public enum Action
    {
        show = 0,
        click = 1,
    }

    [Inject] private AdvertismentController _advertismentController = null!;
    private string _cachedScreen = "";

    protected override string _groupTitle => "CR_ADS";

    /// <summary>Listens to screen changes and to the facade's shows and clicks, for the life of the app.</summary>
    public void Init()
    {
        EventsSender.FunnelsEventsGroup.OnChangeScreen += ChangeScreenHandler;
        _advertismentController.OnShowed += AdShowedHandler;
        _advertismentController.OnClicked += AdClickedHandler;
    }

    /// <summary>A control offering a full-screen ad is shown: reported once per visit of a screen.</summary>
    public void ShowAdElement(AdType adType)
    {
        if (adType == AdType.Banner) return;
        var screen = GetScreenId();
        if (_cachedScreen == screen) return;
        _cachedScreen = screen;
        LogAction(adType, Action.show);
    }

    public void LogAction(AdType adType, Action action) =>
        LogEvent($"{GetScreenId()}-{adType.ToString().ToLowerInvariant()}-{action}");

    private void ChangeScreenHandler() => _cachedScreen = "";

    private void AdShowedHandler(string adBehaviorId, AdType adType, string tag)
    {
        switch (adType)
        {
            case AdType.Interstitial or AdType.Rewarded when !string.IsNullOrEmpty(tag):
                LogAction(adType, Action.click);
                break;
            case AdType.Banner:
                LogAction(adType, Action.show);
                break;
        }
    }

    private void AdClickedHandler(string adBehaviorId, AdType adType)
    {
        if (adType == AdType.Banner) LogAction(adType, Action.click);
    }
}
