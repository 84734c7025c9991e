using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>One sheet of a published spreadsheet, as its visualization query answers it.</summary>
public sealed class Spreadsheet
{
    [JsonProperty("version")] public string? Version { get; set; }
    [JsonProperty("reqId")] public string? ReqId { get; set; }
    [JsonProperty("status")] public string? Status { get; set; }
    [JsonProperty("sig")] public string? Sig { get; set; }
    [JsonProperty("table")] public Table? Table { get; set; }
}
