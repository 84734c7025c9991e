using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>A row: one cell a column (none where the sheet's cell is empty).</summary>
public sealed class Row
{
    [JsonProperty("c")] public List<Cell?> C { get; set; } = new();
}
