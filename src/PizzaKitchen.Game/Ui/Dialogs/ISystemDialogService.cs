namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>The native alert of the platform (title, body, buttons).</summary>
public interface ISystemDialogService
{
    void Show(MobileSystemDialog dialog);

    /// <summary>A dialog is on screen and takes the back key and every touch.</summary>
    bool IsShowing => false;
}
