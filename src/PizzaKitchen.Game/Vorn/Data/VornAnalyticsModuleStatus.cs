namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>One analytics module's switch.</summary>
public class VornAnalyticsModuleStatus
{
    public string? ModuleId { get; set; }
    public bool Status { get; set; }
}
