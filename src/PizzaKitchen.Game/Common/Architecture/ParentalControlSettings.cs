namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The show modes the exits pass, and the switch that makes the question gates ask.</summary>
public static class ParentalControlSettings
{
    /// <summary>The game's own exits (rating, mail, web pages): they keep the gate popup and its way-on step.</summary>
    public const ParentalControlShowMode AppParentalControlShowMode = ParentalControlShowMode.Popup;
    /// <summary>The exits of the in-house cross-promotion.</summary>
    public const ParentalControlShowMode VornParentalControlShowMode = ParentalControlShowMode.Vorn;
    public const bool IsParentalControlForcedOn = true;
}
