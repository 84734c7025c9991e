using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A marker kept on dialog buttons; it does nothing.</summary>
public class ButtonOpenDialog : Component;
