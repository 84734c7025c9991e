namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A native alert: title, body, buttons in display order, and what runs when it is dismissed without a choice.</summary>
public sealed class MobileSystemDialog
{
    public MobileSystemDialog(string titleText, string bodyText, IReadOnlyList<MobileSystemDialogButton> buttons, Action? onDissmiss = null)
    {
        TitleText = titleText ?? "";
        BodyText = bodyText ?? "";
        Buttons = buttons ?? [];
        OnDissmiss = onDissmiss;
    }

    public string TitleText { get; }
    public string BodyText { get; }
    public IReadOnlyList<MobileSystemDialogButton> Buttons { get; }
    public Action? OnDissmiss { get; }
}
