using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>What every fruit slicing scene is built of: the launcher's points, a fruit with its halves, and the swipe with its trail.</summary>
public static class FruitSliceParts
{
    public const float TrailWidth = 0.28f, TrailTime = 0.25f;
    public static readonly Color TrailColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>Where the launcher throws from and to, as children of <paramref name="markers"/>, and its pool under the launcher.</summary>
    public static void Points(FruitSliceFruitLauncher launcher, GameObject markers, Vector3 left, Vector3 right, Vector3 start, Vector3 landing, Vector3 top, Vector3 bottom)
    {
        launcher.LeftWp = markers.AddChild("Left", left).Transform;
        launcher.RightWp = markers.AddChild("Right", right).Transform;
        launcher.FruitStartWp = markers.AddChild("Start", start).Transform;
        launcher.FruitCuttedEndWp = markers.AddChild("Landing", landing).Transform;
        launcher.ScreenTopWp = markers.AddChild("Top", top).Transform;
        launcher.ScreenBottomWp = markers.AddChild("Bottom", bottom).Transform;
        launcher.FruitPoolParent = launcher.GameObject.AddChild("Fruit").Transform;
    }

    /// <summary>A fruit of <paramref name="size"/>: the whole picture in front of its two halves, which sit left and right of its centre.</summary>
    public static void Fruit(GameObject root, string whole, string leftHalf, string rightHalf, float size, float colliderRadius)
    {
        var fruit = root.AddComponent<FruitSliceBaseFruit>();
        root.AddComponent<CircleCollider>().Radius = colliderRadius;
        root.AddComponent<TouchItem>();
        float quarter = size / 4f;
        var left = root.AddChild("Left", new Vector3(-quarter, 0f, 0f));
        left.AddPicture("Picture", leftHalf, new Vector2(size / 2f, size));
        var right = root.AddChild("Right", new Vector3(quarter, 0f, 0f));
        right.AddPicture("Picture", rightHalf, new Vector2(size / 2f, size));
        fruit.Middle = root.AddChild("Middle", new Vector3(0f, 0f, -0.1f)).AddPicture("Picture", whole, new Vector2(size, size));
        fruit.Left = left.Transform;
        fruit.Right = right.Transform;
    }

    /// <summary>The swipe on <paramref name="swipe"/>, with its trail (off until a finger moves) on <paramref name="trailObject"/>.</summary>
    public static FruitSliceSwypeController Swipe(GameObject swipe, GameObject trailObject)
    {
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.StartWidth = TrailWidth;
        trail.TimeToLive = TrailTime;
        trail.StartColor = TrailColor;
        trail.Emitting = false;
        var controller = swipe.AddComponent<FruitSliceSwypeController>();
        controller.Trail = trail;
        return controller;
    }
}
