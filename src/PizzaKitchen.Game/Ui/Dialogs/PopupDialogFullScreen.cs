using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A marker of fullscreen dialog templates; it does nothing.</summary>
public class PopupDialogFullScreen : Component;
