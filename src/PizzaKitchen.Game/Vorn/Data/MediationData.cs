namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The app's ad set-up: mode, network credentials, waterfalls.</summary>
public class MediationData : AbstractVornData
{
    public MediationMode MediationMode { get; set; }
    public MediationAdaptersData? AdaptersData { get; set; }
    public List<MediationAdTypeData>? AdTypesData { get; set; }
}
