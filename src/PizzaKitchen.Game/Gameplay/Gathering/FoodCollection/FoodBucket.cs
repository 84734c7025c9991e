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
    internal readonly List<Transform> _wp = new();
    internal readonly IngridientIconsList _icons = new();
    internal GameObject? _iconComplete;
    internal Transform? _itemPulse;

    /// <summary>The drop targets of every item (at least one).</summary>
    public List<Transform> TargetWps => _wp;

    public IngridientIconsList Icons => _icons;

    public GameObject? IconComplete => _iconComplete;

    /// <summary>Where the first drop target is; the collected items fall in here.</summary>
    public Vector3 TargetPos => _wp[0].Position;

    /// <summary>Shows the icon of <paramref name="id"/> alone (none when it has no icon) and pulses the bucket's front.</summary>
    public void SelectIcon(IngridientId id)
    {
        HideAllIcons(false);
        if (!_icons.TryGetValue(id, out var icon)) return;
        icon.SetActive(true);
        if (_itemPulse == null) return;
        _itemPulse.ScaleTo(PulseScale, PulseTime).SetDelay(PulseDelay).SetEase(Ease.Linear).SetLoops(PulseLoops, LoopType.Yoyo);
    }

    /// <summary>Hides every ingredient icon; the complete icon shows exactly when <paramref name="completed"/>.</summary>
    public void HideAllIcons(bool completed)
    {
        _iconComplete?.SetActive(completed);
        foreach (var entry in _icons) entry.Value.SetActive(false);
    }
}
