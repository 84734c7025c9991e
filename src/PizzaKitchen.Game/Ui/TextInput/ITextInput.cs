namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The one keyboard source of the game.</summary>
public interface ITextInput;
