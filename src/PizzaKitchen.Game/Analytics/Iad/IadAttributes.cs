/*
 * Holds the attribution fields that Json.NET fills when IadPluginHelper parses a result, as the
 * inner object of IadData. The hyphenated keys cannot be C# names, so the JsonProperty texts are
 * the only link to the JSON, and a changed key would leave its property null without an error.
 */
using Newtonsoft.Json;

namespace PizzaKitchen.Game.Analytics.Iad;

/// <summary>The attributes of an iOS search-ads attribution, under their JSON keys.</summary>
public sealed class IadAttributes
{
    /// <summary>
    /// The dates are nullable so that a missing key reads as null and not as the year 1. A text
    /// that is no date makes the parse throw, and OnResult then reports an error and drops the
    /// whole result.
    /// </summary>
    [JsonProperty("iad-purchase-date")] public DateTime? IadPurchaseDate { get; set; }
    [JsonProperty("iad-keyword")] public string? IadKeyword { get; set; }
    /// <summary>
    /// Ids are kept as text, so leading zeros survive and no number range applies.
    /// </summary>
    [JsonProperty("iad-adgroup-id")] public string? IadAdgroupId { get; set; }
    [JsonProperty("iad-creativeset-id")] public string? IadCreativesetId { get; set; }
    [JsonProperty("iad-creativeset-name")] public string? IadCreativesetName { get; set; }
    [JsonProperty("iad-campaign-id")] public string? IadCampaignId { get; set; }
    [JsonProperty("iad-lineitem-id")] public string? IadLineitemId { get; set; }
    [JsonProperty("iad-org-id")] public string? IadOrgId { get; set; }
    [JsonProperty("iad-conversion-date")] public DateTime? IadConversionDate { get; set; }
    [JsonProperty("iad-keyword-id")] public string? IadKeywordId { get; set; }
    [JsonProperty("iad-conversion-type")] public string? IadConversionType { get; set; }
    [JsonProperty("iad-country-or-region")] public string? IadCountryOrRegion { get; set; }
    [JsonProperty("iad-org-name")] public string? IadOrgName { get; set; }
    [JsonProperty("iad-campaign-name")] public string? IadCampaignName { get; set; }
    [JsonProperty("iad-click-date")] public DateTime? IadClickDate { get; set; }
    [JsonProperty("iad-attribution")] public string? IadAttribution { get; set; }
    [JsonProperty("iad-adgroup-name")] public string? IadAdgroupName { get; set; }
    [JsonProperty("iad-keyword-matchtype")] public string? IadKeywordMatchtype { get; set; }
    [JsonProperty("iad-lineitem-name")] public string? IadLineitemName { get; set; }
}
