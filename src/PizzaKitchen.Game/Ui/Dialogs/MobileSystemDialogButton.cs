namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>One button of a native alert: its label, what choosing it does, and whether it is the question's yes or no.</summary>
public sealed class MobileSystemDialogButton(string buttonLabel, Action? action = null, DialogAnswer answer = DialogAnswer.None)
{
    private readonly Action? _action = action;

    public string ButtonLabel { get; } = buttonLabel ?? "";

    /// <summary>A yes or a no is drawn as the check or the cross of every yes/no question.</summary>
    public DialogAnswer Answer { get; } = answer;

    /// <summary>Runs the button's action, when it has one.</summary>
    public void Action() => _action?.Invoke();
}
