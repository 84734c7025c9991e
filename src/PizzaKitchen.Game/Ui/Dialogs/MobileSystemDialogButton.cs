namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>One button of a native alert: its label and what choosing it does.</summary>
public sealed class MobileSystemDialogButton(string buttonLabel, Action? action = null)
{
    private readonly Action? _action = action;

    public string ButtonLabel { get; } = buttonLabel ?? "";

    /// <summary>Runs the button's action, when it has one.</summary>
    public void Action() => _action?.Invoke();
}
