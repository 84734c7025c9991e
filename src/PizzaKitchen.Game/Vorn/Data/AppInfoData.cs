namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>An app's document: names and links, module switches, per-language texts.</summary>
public class AppInfoData : AbstractVornData
{
    public CommonInfo? CommonInfo { get; set; }
    public MediationModulesStatuses? MediationModulesStatuses { get; set; }
    public AnalyticsModulesStatuses? AnalyticsModulesStatuses { get; set; }
    public AppLocalizationData? AppLocalizationData { get; set; }
}
