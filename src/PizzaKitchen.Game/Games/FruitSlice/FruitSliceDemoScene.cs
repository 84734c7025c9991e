using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>The fruit slicing demonstration: watermelons, oranges and apples thrown up from below the table, a trail under the finger.</summary>
public sealed class FruitSliceDemoScene : DemoScene
{
    public const string TrailName = "SwipeTrail";
    public static readonly Vector3 LeftEdge = new(-8f, 0f, -1f), RightEdge = new(8f, 0f, -1f);
    public static readonly Vector3 FruitStart = new(0f, -6.6f, 0f);
    public static readonly Vector3 HalvesLanding = new(0f, -7.2f, -1.5f);
    public static readonly Vector3 ApexTop = new(0f, 4f, 0f), ApexBottom = new(0f, 0.6f, 0f);
    public const float FruitSize = 1.7f;
    public const float FruitColliderRadius = 0.8f;
    public const float TrailWidth = 0.28f, TrailTime = 0.25f;
    public static readonly Color TrailColor = new(1f, 1f, 1f, 0.9f);

    private static readonly (string Name, string Whole, string Left, string Right)[] Fruit =
    [
        ("Watermelon", SpriteNames.Games.Watermelon, SpriteNames.Games.WatermelonLeft, SpriteNames.Games.WatermelonRight),
        ("Orange", SpriteNames.Games.Orange, SpriteNames.Games.OrangeLeft, SpriteNames.Games.OrangeRight),
        ("Apple", SpriteNames.Games.Apple, SpriteNames.Games.AppleLeft, SpriteNames.Games.AppleRight),
    ];

    protected override Color Background => new(0.8f, 0.95f, 0.75f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var markers = root.Add("Markers");
        var launcherObject = root.Add("FruitLauncher");
        var launcher = launcherObject.AddComponent<FruitSliceFruitLauncher>();
        launcher.LeftWp = markers.AddChild("Left", LeftEdge).Transform;
        launcher.RightWp = markers.AddChild("Right", RightEdge).Transform;
        launcher.FruitStartWp = markers.AddChild("Start", FruitStart).Transform;
        launcher.FruitCuttedEndWp = markers.AddChild("Landing", HalvesLanding).Transform;
        launcher.ScreenTopWp = markers.AddChild("Top", ApexTop).Transform;
        launcher.ScreenBottomWp = markers.AddChild("Bottom", ApexBottom).Transform;
        launcher.FruitPoolParent = launcherObject.AddChild("Fruit").Transform;
        foreach (var f in Fruit) launcher.FruitTemplates.Add(new Template(f.Name, go => BuildFruit(go, f.Whole, f.Left, f.Right)));

        var trailObject = root.Add(TrailName, new Vector3(0f, 0f, -3f));
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.StartWidth = TrailWidth;
        trail.TimeToLive = TrailTime;
        trail.StartColor = TrailColor;
        trail.Emitting = false;
        var swipe = root.Add("Swipe").AddComponent<FruitSliceSwypeController>();
        swipe.Trail = trail;

        var controller = parts.Controller.GameObject.AddComponent<FruitSliceDemoController>();
        controller.MainCamera = parts.Camera;
        controller.FruitLauncher = launcher;
        controller.SwypeController = swipe;
    }

    /// <summary>A fruit: the whole picture in front of its two halves, which sit left and right of its centre.</summary>
    private static void BuildFruit(GameObject root, string whole, string leftHalf, string rightHalf)
    {
        var fruit = root.AddComponent<FruitSliceBaseFruit>();
        root.AddComponent<CircleCollider>().Radius = FruitColliderRadius;
        root.AddComponent<TouchItem>();
        float halfWidth = FruitSize / 4f;
        var left = root.AddChild("Left", new Vector3(-halfWidth, 0f, 0f));
        Picture(left, leftHalf, new Vector2(FruitSize / 2f, FruitSize));
        var right = root.AddChild("Right", new Vector3(halfWidth, 0f, 0f));
        Picture(right, rightHalf, new Vector2(FruitSize / 2f, FruitSize));
        var middle = root.AddChild("Middle", new Vector3(0f, 0f, -0.1f));
        fruit.Middle = Picture(middle, whole, new Vector2(FruitSize, FruitSize));
        fruit.Left = left.Transform;
        fruit.Right = right.Transform;
    }
}
