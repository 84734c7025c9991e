namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>How a lazily loaded piece of a popup appears.</summary>
public enum ShowAnimationTypeId
{
    None = 0,
    FromScale = 1,
    FromAlpha = 2,
}
