namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A native alert: title, message, buttons with actions, and the action run when it is dismissed.</summary>
public sealed record MobileSystemDialog
{
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public IReadOnlyList<(string Label, Action? Action)> Buttons { get; init; } = [];
    public Action? OnDismiss { get; init; }
}
