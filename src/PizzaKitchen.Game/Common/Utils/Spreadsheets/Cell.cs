using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>One cell of a row.</summary>
public sealed class Cell
{
    /// <summary>The value, as text.</summary>
    [JsonProperty("v")] public string? V { get; set; }
    /// <summary>The value as the sheet formats it.</summary>
    [JsonProperty("f")] public string? F { get; set; }
}
