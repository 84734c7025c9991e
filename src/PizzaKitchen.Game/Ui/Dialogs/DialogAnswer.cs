namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>What a dialog button answers: a yes or a no is drawn as the green check or the red cross; a plain button as its text.</summary>
public enum DialogAnswer
{
    None = 0,
    Yes = 1,
    No = 2,
}
