using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The big bowl the cut fruit falls into: it slides up into view, fills as the cuts add up, and slides away.</summary>
public class FruitSliceBowl : Component
{
    public const float HiddenLocalOffsetY = -20f;

    // Scene data.
    internal IngridientLayer IngridientLayer = null!;
    public Transform TargetWp { get; internal set; } = null!;
    public SpriteRenderer Shadow { get; internal set; } = null!;

    public void Show(float time)
    {
        HideLayerMomentary();
        Transform.LocalPosition = new Vector3(0f, HiddenLocalOffsetY, 0f);
        Transform.LocalMoveY(0f, time);
        GameObject.SetActive(true);
    }

    public void Hide(float time) => Transform.LocalMoveY(HiddenLocalOffsetY, time).OnComplete(() => GameObject.SetActive(false));

    public void ShowLayer(float time) => IngridientLayer.Show(time, 1f);

    public void ShowLayer(float time, float progress) => IngridientLayer.Show(time, progress);

    public void HideLayerMomentary() => IngridientLayer.HideMomentary();
}
