namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Switches of the analytics modules.</summary>
public class AnalyticsModulesStatuses
{
    public List<VornAnalyticsModuleStatus>? Statuses { get; set; }
}
