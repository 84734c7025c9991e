using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>A cutting mini-game that was never filled in: it holds a dimming screen and a callback and does nothing.</summary>
public sealed class PizzaCuttingGameplay : Component
{
    internal SpriteRenderer? BlackScreen;
    internal Action? CompleteAction;
}
