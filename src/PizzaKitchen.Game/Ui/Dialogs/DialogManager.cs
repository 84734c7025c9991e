using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>Opens one dialog at a time and answers with a DialogResult.</summary>
public class DialogManager : Component
{
    public bool IsDialogActive => false;
}
