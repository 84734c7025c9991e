using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>
/// The look the game's panels share (the popups and the ads view's gate panel): one question
/// looks the same wherever it is asked.
/// </summary>
public static class PanelLook
{
    public static readonly Color TextColor = new(0.45f, 0.16f, 0.08f);
    public static readonly Color TitleColor = new(0.78f, 0.3f, 0.1f);
    public const float TitleFontSize = 80f;
    public const float BodyFontSize = 50f;
    public const float CaptionFontSize = 38f;
    public const float DigitFontSize = 72f;
}
