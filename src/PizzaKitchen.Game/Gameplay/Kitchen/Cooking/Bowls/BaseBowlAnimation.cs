using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>What a bowl does once it is put on its target.</summary>
public abstract class BaseBowlAnimation : Component
{
    /// <summary>Plays the bowl's spreading; the bowl reports its start and end.</summary>
    public abstract void Play(Bowl bowl);
}
