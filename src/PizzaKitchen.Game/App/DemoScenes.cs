using PizzaKitchen.Engine;
using PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;
using PizzaKitchen.Game.Games.BubbleBurst;
using PizzaKitchen.Game.Games.FruitSlice;
using PizzaKitchen.Game.Games.Match2;
using PizzaKitchen.Game.Games.PointsConnection;
using PizzaKitchen.Game.Games.ShapeColoring;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The mechanics' demonstration scenes that are no level (no <c>LevelId</c>): registered by name beside
/// the levels, so <c>--scene</c> opens them. Mask painting's demonstration is a level of its own.
/// </summary>
public static class DemoScenes
{
    public const string PointsConnectionDemo = "PointsConnectionDemo";
    public const string FruitSliceDemo = "FruitSliceDemo";
    public const string ShapeColoringDemo = "ShapeColoringDemo";
    public const string Match2Demo = "Match2Demo";
    public const string BubbleBurstDemo = "BubbleBurstDemo";
    public const string BubbleDragAndDropDemo = "BubbleDragAndDropDemo";

    private static readonly (string Name, Func<SceneBuilder> Builder)[] Scenes =
    [
        (PointsConnectionDemo, () => new PointsConnectionDemoScene()),
        (FruitSliceDemo, () => new FruitSliceDemoScene()),
        (ShapeColoringDemo, () => new ShapeColoringDemoScene()),
        (Match2Demo, () => new Match2DemoScene()),
        (BubbleBurstDemo, () => new BubbleBurstDemoScene()),
        (BubbleDragAndDropDemo, () => new BubbleDragAndDropDemoScene()),
    ];

    public static IReadOnlyList<string> Names { get; } = Scenes.Select(s => s.Name).ToArray();

    public static void Register(World world)
    {
        foreach (var (name, builder) in Scenes) world.Scenes.Register(name, builder());
    }
}
