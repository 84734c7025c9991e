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

public sealed class Table
{
    [JsonProperty("cols")] public List<Col> Cols { get; set; } = new();
    [JsonProperty("rows")] public List<Row> Rows { get; set; } = new();
}

public sealed class Col
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("label")] public string? Label { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>A row: one cell a column (none where the sheet's cell is empty).</summary>
public sealed class Row
{
    [JsonProperty("c")] public List<Cell?> C { get; set; } = new();
}

public sealed class Cell
{
    /// <summary>The value, as text.</summary>
    [JsonProperty("v")] public string? V { get; set; }
    /// <summary>The value as the sheet formats it.</summary>
    [JsonProperty("f")] public string? F { get; set; }
}
