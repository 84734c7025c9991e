using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The heap of shreds on the board, drawn by its animator's float "Blend" from empty (0) to full (1).</summary>
public class RaspingBunch : Component
{
    // Scene data.
    internal AnimationPlayer AnimedBunch = null!;

    public void SetProgress(float value) => AnimedBunch.SetFloat(AnimatorConsts.BlendValue, value);

    public float Progress => AnimedBunch.GetFloat(AnimatorConsts.BlendValue);
}
