using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>The sheet: its columns, and its rows of cells.</summary>
public sealed class Table
{
    [JsonProperty("cols")] public List<Col> Cols { get; set; } = new();
    [JsonProperty("rows")] public List<Row> Rows { get; set; } = new();
}
