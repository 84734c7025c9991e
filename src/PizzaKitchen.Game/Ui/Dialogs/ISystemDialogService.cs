namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>The native alert of the platform (title, body, buttons).</summary>
public interface ISystemDialogService
{
    void Show(MobileSystemDialog dialog);
}
