using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>Which pizza the end of a cycle unlocks, and whether the pizza page plays the unlock animation for it.</summary>
public readonly record struct PizzaUnlock(PizzaId PizzaId, bool PizzaCompleted, string? Warning);
