namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>An app's texts in one language.</summary>
public class AppLocalization : ILocalizedEntry
{
    public string? LanguageCode { get; set; }
    public string? IconDesciption { get; set; }
    public string? YouTubeUrl { get; set; }
    /// <summary>The kind of the banner creative; a number that is no member means the app has no banner.</summary>
    public CrosspromoAdContentType BannerType { get; set; }
}
