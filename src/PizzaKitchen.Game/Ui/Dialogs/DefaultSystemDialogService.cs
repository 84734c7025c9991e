namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>For platforms without native alerts: shows nothing and never answers.</summary>
public class DefaultSystemDialogService : ISystemDialogService
{
    public void Show(MobileSystemDialog dialog) { }
}
