namespace PizzaKitchen.Game.Common.Ids;

/// <summary>The popups; values are not consecutive, the name is the identity in the popup table.</summary>
public enum PopupId
{
    Win = 2,
    Push = 150,
    Rate = 151,
    PopupParentControlAge = 152,
    Settings = 154,
    Languages = 156,
    ExitConfirm = 157,
    AdsUnavailable = 160,
    InternetUnavailable = 161,
}
