using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>The countryside seen through the spyglass, with the friend's house somewhere in it.</summary>
public sealed class SpyScreen : Component
{
    public static readonly float[] BackOffsets = [17f, -30f];

    // Scene data.
    internal Transform House = null!;
    internal Transform BackScreen = null!;
    internal CameraAnchor? Anchor;

    public Transform HouseTarget => House;
    public Transform Back => BackScreen;

    /// <summary>The background stands at one of its two places, even odds.</summary>
    protected override void Awake()
    {
        var p = BackScreen.LocalPosition;
        BackScreen.LocalPosition = p with { X = BackOffsets[World.Random.Next(2)] };
    }

    public void Init(Camera camera)
    {
        if (Anchor != null) Anchor.AnchorCamera = camera;
    }
}
