using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The analytics module switches of the app's remote document; off when anything is missing.</summary>
public class VornAnalyticsModulesSettings : IAnalyticsModulesSettings
{
    [Inject(Optional = true)] private VornDataHolder? _vornDataHolder = null;

    public bool IsModuleActive(string moduleId)
    {
        var statuses = _vornDataHolder?.AppInfoData?.AnalyticsModulesStatuses?.Statuses;
        if (statuses == null) return false;
        foreach (var status in statuses)
            if (status != null && string.Equals(status.ModuleId, moduleId, StringComparison.Ordinal)) return status.Status;
        return false;
    }
}
