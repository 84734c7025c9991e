/*
 * Assembles the demonstration from a launcher with its marker points and fruit templates, a swipe
 * with its trail, and the controller that links them. Building only wires references; the
 * controller's InitGame makes the pools and hands the swipe its camera. Launches, cuts and the win
 * then run between those components.
 */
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
    /// <summary>
    /// The launcher takes half the span, 8, so apexes fall within 6 either side of the middle and
    /// arcs start and end 2 to either side of the apex; a cut fruit moves to the left edge's Z.
    /// </summary>
    public static readonly Vector3 LeftEdge = new(-8f, 0f, -1f), RightEdge = new(8f, 0f, -1f);
    public static readonly Vector3 FruitStart = new(0f, -6.6f, 0f);
    public static readonly Vector3 HalvesLanding = new(0f, -7.2f, -1.5f);
    public static readonly Vector3 ApexTop = new(0f, 4f, 0f), ApexBottom = new(0f, 0.6f, 0f);
    public const float FruitSize = 1.7f;
    /// <summary>
    /// Just inside half the picture's size, 0.85.
    /// </summary>
    public const float FruitColliderRadius = 0.8f;

    private static readonly (string Name, string Whole, string Left, string Right)[] Fruit =
    [
        ("Watermelon", SpriteNames.Games.Watermelon, SpriteNames.Games.WatermelonLeft, SpriteNames.Games.WatermelonRight),
        ("Orange", SpriteNames.Games.Orange, SpriteNames.Games.OrangeLeft, SpriteNames.Games.OrangeRight),
        ("Apple", SpriteNames.Games.Apple, SpriteNames.Games.AppleLeft, SpriteNames.Games.AppleRight),
    ];

    protected override Color Background => new(0.8f, 0.95f, 0.75f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var launcherObject = root.Add("FruitLauncher");
        var launcher = launcherObject.AddComponent<FruitSliceFruitLauncher>();
        FruitSliceParts.Points(launcher, root.Add("Markers"), LeftEdge, RightEdge, FruitStart, HalvesLanding, ApexTop, ApexBottom);
        // The launcher makes one pool per template when initialized, so the list must be full
        // before then.
        foreach (var f in Fruit)
            launcher.FruitTemplates.Add(new Template(f.Name, go => FruitSliceParts.Fruit(go, f.Whole, f.Left, f.Right, FruitSize, FruitColliderRadius)));
        // The trail keeps this Z, as the swipe moves only its X and Y.
        var swipe = FruitSliceParts.Swipe(root.Add("Swipe"), root.Add(TrailName, new Vector3(0f, 0f, -3f)));

        var controller = parts.Controller.GameObject.AddComponent<FruitSliceDemoController>();
        controller.MainCamera = parts.Camera;
        controller.FruitLauncher = launcher;
        controller.SwypeController = swipe;
    }
}
