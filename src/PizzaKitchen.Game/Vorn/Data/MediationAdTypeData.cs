using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The waterfall of one ad type, zones in order.</summary>
public class MediationAdTypeData
{
    public AdType AdType { get; set; }
    public List<MediationZoneData>? ZonesData { get; set; }
}
