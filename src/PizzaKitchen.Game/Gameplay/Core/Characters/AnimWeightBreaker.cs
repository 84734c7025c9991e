using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>Switches a character's skinned sprites off and on again; nothing calls it, and its list starts empty.</summary>
public sealed class AnimWeightBreaker : Component
{
    internal List<SpriteSkin> SpriteSkins = new();
    private bool _weightsEnabled = true;

    /// <summary>Read by nothing; kept with the component.</summary>
    public bool BreakIt;

    public bool WeightsEnabled => _weightsEnabled;

    public void EnableWeights()
    {
        foreach (var skin in SpriteSkins)
        {
            skin.Enabled = true;
            skin.Transform.SetParent(Transform);
        }
        _weightsEnabled = true;
    }

    public void DisableWeights()
    {
        foreach (var skin in SpriteSkins) skin.Enabled = false;
        _weightsEnabled = false;
    }
}
