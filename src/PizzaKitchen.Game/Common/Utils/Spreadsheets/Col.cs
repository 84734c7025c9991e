using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>A column: its letter, its header and the kind of its values.</summary>
public sealed class Col
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("label")] public string? Label { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}
