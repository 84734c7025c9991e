namespace PizzaKitchen.Game.Ui.Popups;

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
