namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>A category's backfill document per language.</summary>
public class BackFillData : AbstractVornData
{
    public BackFillLocalizationData? Default { get; set; }
    public List<BackFillLocalizationData>? List { get; set; }

    /// <summary>The entry for a language code, else <see cref="Default"/>.</summary>
    public BackFillLocalizationData? Get(string? languageCode) => LocalizedEntries.Pick(List, Default, languageCode);
}
