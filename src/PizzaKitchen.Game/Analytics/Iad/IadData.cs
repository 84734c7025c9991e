using Newtonsoft.Json;

namespace PizzaKitchen.Game.Analytics.Iad;

/// <summary>The iOS search-ads attribution result.</summary>
public sealed class IadData
{
    [JsonProperty("Version3.1")] public IadAttributes? Attributes { get; set; }
}
