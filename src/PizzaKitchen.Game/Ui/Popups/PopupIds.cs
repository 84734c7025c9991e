namespace PizzaKitchen.Game.Ui.Popups;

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

/// <summary>The answer of a dialog.</summary>
public enum DialogResult
{
    Cancel = 0,
    Ok = 1,
    Abort = 2,
    Ignore = 3,
    No = 4,
    Yes = 5,
    Retry = 6,
    None = 7,
}
