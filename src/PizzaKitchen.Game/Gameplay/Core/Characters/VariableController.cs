using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>A scene component with no effect; kept because scenes carry it.</summary>
public sealed class VariableController : Component;
