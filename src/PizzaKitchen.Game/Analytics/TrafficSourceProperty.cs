using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// Where the player came from: "organic" unless a dynamic link said otherwise during the first run;
/// kept in the saved data, so it never changes after that.
/// </summary>
public class TrafficSourceProperty : AbstractAnalyticsUserProperty
{
    public const string OrganicTrafficSourceName = "organic";

    [Inject] private ISavesService _savesService = null!;
    [Inject(Optional = true)] private IDynamicLinksService? _dynamicLinksService = null;

    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.TrafficSource;

    public override void Init()
    {
        if (_savesService.TrafficSource is { Length: > 0 } saved)
        {
            SetValue(saved);
            return;
        }
        SetDynamicLink(OrganicTrafficSourceName);
        if (_dynamicLinksService != null) _dynamicLinksService.OnDynamicLinkReceived += SetDynamicLink;
    }

    private void SetDynamicLink(string link)
    {
        _savesService.SetTrafficSource(link);
        SetValue(_savesService.TrafficSource ?? "");
    }
}
