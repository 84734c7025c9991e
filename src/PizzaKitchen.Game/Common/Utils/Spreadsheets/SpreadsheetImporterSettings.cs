namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>Where the spreadsheet service is and how long and how much the importer waits for.</summary>
public sealed record SpreadsheetImporterSettings
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxBodyBytes = 1024 * 1024;

    /// <summary>The service's base address (https; plain http only on the loopback). No default: without one nothing is asked.</summary>
    public string? BaseAddress { get; init; }
    public TimeSpan Timeout { get; init; } = DefaultTimeout;
    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;
}
