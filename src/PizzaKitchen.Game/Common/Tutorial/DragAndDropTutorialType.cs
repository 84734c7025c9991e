namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>What a drag-and-drop hint shows; both may be set.</summary>
[Flags]
public enum DragAndDropTutorialType
{
    None = 0,
    Hand = 1,
    Phantom = 2,
}
