using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The grater: it slides onto the board for the grating step and away after it, and tells whether
/// the finger is over it, the first thing its ray meets.
/// </summary>
public class HarvestGrater : AbstractButton
{
    public static readonly Vector3 DefaultHiddenPosition = new(-20f, 0f, -2f);

    // Scene data.
    public Transform IngridientStartWp { get; internal set; } = null!;
    /// <summary>The first two points are the ends of the hint hand's path.</summary>
    public List<Transform> TutorialFingerPath { get; } = new();
    internal Vector3 HiddenPosition = DefaultHiddenPosition;
    internal RaspingGameplay? RaspingGameplay;

    public Vector3 LastHitPosition { get; private set; }

    /// <summary>Slides to <paramref name="target"/>; it can be touched once there.</summary>
    public void Show(Transform target, float time)
    {
        GameObject.SetActive(true);
        SetColliderState(false);
        Transform.MoveTo(target.Position, time).OnComplete(() => SetColliderState(true));
    }

    /// <summary>Slides away, untouchable at once.</summary>
    public void Hide(float time)
    {
        SetColliderState(false);
        Transform.MoveTo(HiddenPosition, time);
    }

    public void Init(RaspingGameplay raspingGameplay) => RaspingGameplay = raspingGameplay;

    protected override void Update()
    {
        if (IsPressed) RaspingGameplay?.RaspingTick();
    }

    /// <summary>Whether the touch (or the pointer) lies over the grater, with nothing in front of it.</summary>
    public bool Casted(Camera camera)
    {
        if (!World.Physics.RaycastFromScreen(camera, World.Input.FirstTouchOrPointer, out var hit)) return false;
        LastHitPosition = hit.Point;
        return hit.Collider.GameObject == GameObject;
    }
}
