using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The bucket the ingredients are gathered in: its drop targets, the icon of the wanted ingredient
/// on its front (pulsing when it changes), and the icon shown once everything is in.
/// </summary>
public sealed class FoodBucket : Component
{
    public const float PulseScale = 0.8f;
    public const float PulseTime = 0.2f;
    public const float PulseDelay = 0.2f;
    public const int PulseLoops = 6;

    // Scene data, set by the builder.
    internal readonly List<Transform> Wp = new();
    public IngridientIconsList Icons { get; internal set; } = new();
    public GameObject? IconComplete { get; internal set; }
    internal Transform? ItemPulse;

    /// <summary>The drop targets of every item (at least one).</summary>
    public List<Transform> TargetWps => Wp;

    /// <summary>Where the first drop target is; the collected items fall in here.</summary>
    public Vector3 TargetPos => Wp[0].Position;

    /// <summary>Shows the icon of <paramref name="id"/> alone (none when it has no icon) and pulses the bucket's front.</summary>
    public void SelectIcon(IngridientId id)
    {
        HideAllIcons(false);
        if (!Icons.TryGetValue(id, out var icon)) return;
        icon.SetActive(true);
        if (ItemPulse == null) return;
        ItemPulse.ScaleTo(PulseScale, PulseTime).SetDelay(PulseDelay).SetEase(Ease.Linear).SetLoops(PulseLoops, LoopType.Yoyo);
    }

    /// <summary>Hides every ingredient icon; the complete icon shows exactly when <paramref name="completed"/>.</summary>
    public void HideAllIcons(bool completed)
    {
        IconComplete?.SetActive(completed);
        foreach (var entry in Icons) entry.Value.SetActive(false);
    }
}
