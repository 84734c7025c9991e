using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The bowl a harvesting step fills: its ingredient layer shows the filling, pieces fly to its
/// target point. Once its step has ended, a tap on it shakes the set's remaining ingredients as a hint.
/// </summary>
public class HarvestBowl : Component
{
    // Scene data.
    internal IngridientLayer IngridientLayer = null!;
    public Transform TargetWp { get; internal set; } = null!;
    public SpriteRenderer Shadow { get; internal set; } = null!;

    /// <summary>Set by its step once it has ended; from then on the shake button may shake the set.</summary>
    public bool IsActiveBowlShake { get; set; }

    public void ShowLayer(float time) => IngridientLayer.Show(time, 1f);

    public void ShowLayer(float time, float progress) => IngridientLayer.Show(time, progress);

    public void HideLayerMomentary() => IngridientLayer.HideMomentary();

    /// <summary>Grows in from nothing over <paramref name="time"/>.</summary>
    public void Show(float time)
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        GameObject.SetActive(true);
        Transform.ScaleTo(1f, time);
    }
}
