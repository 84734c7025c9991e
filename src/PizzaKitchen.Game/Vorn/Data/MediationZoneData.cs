/*
 * Describes one waterfall zone: its network and two zone ids, the default one named "ZoneId" in
 * JSON.
 */
using Newtonsoft.Json;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>One zone of a waterfall.</summary>
public class MediationZoneData
{
    public MediationNetwork Network { get; set; }
    [JsonProperty("ZoneId")] public string? DefaultZoneId { get; set; }
    public string? SecondaryZoneId { get; set; }
}
