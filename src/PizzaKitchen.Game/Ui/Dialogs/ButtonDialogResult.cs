using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A button of a dialog popup: its click answers the dialog with its result.</summary>
public class ButtonDialogResult : AbstractButton
{
    [Inject] private DialogManager _dialog = null!;

    /// <summary>Scene data: the answer this button gives.</summary>
    public DialogResult DialogResult { get; set; } = DialogResult.Cancel;

    /// <summary>Closes the dialog with the button's result.</summary>
    protected override void ButtonAction() => _dialog.CloseDialog(DialogResult);
}
