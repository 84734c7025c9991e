namespace PizzaKitchen.Game.Localization;

/// <summary>Label settings for one language ("default" for the label's own).</summary>
public sealed class CustomRichTextParams(string localizationCode, float fontAutoSizeMax)
{
    public const string DefaultCode = "default";

    public string LocalizationCode { get; } = localizationCode;
    /// <summary>The largest font size automatic sizing may use.</summary>
    public float FontAutoSizeMax { get; } = fontAutoSizeMax;
}
