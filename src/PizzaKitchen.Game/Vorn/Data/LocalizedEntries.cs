namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The one rule of localized documents: the first entry of the exact language code (ordinal), else the default.</summary>
public static class LocalizedEntries
{
    public static T? Pick<T>(List<T>? list, T? fallback, string? languageCode) where T : class, ILocalizedEntry
    {
        if (list != null && languageCode != null)
            foreach (var entry in list)
                if (entry != null && string.Equals(entry.LanguageCode, languageCode, StringComparison.Ordinal)) return entry;
        return fallback;
    }
}
