using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>Hides its object at the end of every frame it is active in, so the object never stays shown.</summary>
public sealed class WolfKiller : Component
{
    /// <summary>After every update of the frame: the object goes inactive.</summary>
    protected override void LateUpdate() => GameObject.SetActive(false);
}
