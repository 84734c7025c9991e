using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>A button of the age templates without an action.</summary>
public class ButtonChangeAge : AbstractButton;
