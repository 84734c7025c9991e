using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The trash box for cut-off bits: it waits out of view and slides in and out.</summary>
public class HarvestTrashBox : Component
{
    public static readonly Vector3 StrawBerryLocalPosition = new(2f, -2f, 0f);

    // Scene data.
    internal Vector3 HideLocalOffset;
    public Transform TrashPositionWp { get; internal set; } = null!;

    private Tween? _tween;

    /// <summary>Waits at its hiding place.</summary>
    protected override void Awake() => Transform.LocalPosition = HideLocalOffset;

    public Tween Show(float time) => SlideIn(Vector3.Zero, time);

    /// <summary>Slides in to where the strawberry step wants it.</summary>
    public Tween ShowForStrawBerry(float time) => SlideIn(StrawBerryLocalPosition, time);

    /// <summary>Slides out and is put away once there.</summary>
    public void Hide(float time)
    {
        _tween?.Kill();
        _tween = Transform.LocalMoveTo(HideLocalOffset, time).OnComplete(() => GameObject.SetActive(false));
    }

    private Tween SlideIn(Vector3 to, float time)
    {
        GameObject.SetActive(true);
        _tween?.Kill();
        _tween = Transform.LocalMoveTo(to, time);
        return _tween;
    }
}
