using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Games;

/// <summary>
/// The mechanics' demonstration scenes that are no level (no <c>LevelId</c>): registered by name beside
/// the levels, so <c>--scene</c> opens them. Mask painting's demonstration is a level of its own.
/// </summary>
public static class DemoScenes
{
    public const string PointsConnectionDemo = "PointsConnectionDemo";
    public const string FruitSliceDemo = "FruitSliceDemo";
    public const string ShapeColoringDemo = "ShapeColoringDemo";

    private static readonly (string Name, Func<SceneBuilder> Builder)[] Scenes =
    [
        (PointsConnectionDemo, () => new PointsConnection.PointsConnectionDemoScene()),
        (FruitSliceDemo, () => new FruitSlice.FruitSliceDemoScene()),
        (ShapeColoringDemo, () => new ShapeColoring.ShapeColoringDemoScene()),
    ];

    public static IReadOnlyList<string> Names { get; } = Scenes.Select(s => s.Name).ToArray();

    public static void Register(World world)
    {
        foreach (var (name, builder) in Scenes) world.Scenes.Register(name, builder());
    }
}
