/*
 * Looks up each scene by its name in lower case, expecting the registered spelling back, and
 * checks that the error for an unknown scene lists that name.
 */
namespace PizzaKitchen.Desktop.Tests.Mechanics;

public class DemoSceneFlagTests
{
    [Theory]
    [InlineData("MaskPaintingDemo")]
    [InlineData("PointsConnectionDemo")]
    [InlineData("FruitSliceDemo")]
    [InlineData("ShapeColoringDemo")]
    public void The_demonstrations_open_with_the_scene_flag_and_stand_in_its_usage_error(string scene)
    {
        var choices = LaunchChoices.ForGame();
        Assert.Equal(scene, choices.FindScene(scene.ToLowerInvariant()));
        Assert.Null(CommandLine.Parse(["--scene", "nosuch"], choices, out var error));
        Assert.Contains(scene, error);
    }
}
