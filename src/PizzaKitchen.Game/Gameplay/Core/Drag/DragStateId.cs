namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>The states of a <see cref="DragItem"/>; each has at most one behaviour in the item's table.</summary>
public enum DragStateId
{
    None = 0,
    Idle = 1,
    Hold = 2,
    Freeze = 3,
    Fitting = 4,
    Installed = 5,
    FlyToOrigin = 6,
}
