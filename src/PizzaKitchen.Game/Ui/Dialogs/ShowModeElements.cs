namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>Pieces of a dialog loaded by the dialog's show mode, by mode name.</summary>
public sealed class ShowModeElements : Dictionary<string, PopupLoadElement>
{
    public ShowModeElements() : base(StringComparer.Ordinal) { }
}
