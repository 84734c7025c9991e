using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Localization;

/// <summary>The font loaded last, with the id it was loaded by.</summary>
public sealed class CurrentFontData(string fontId, Font fontAsset)
{
    public string FontId { get; } = fontId;
    public Font FontAsset { get; } = fontAsset;
}
