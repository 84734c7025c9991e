using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Tests.App;

public class StartUpTests
{
    [Fact]
    public void The_game_starts_in_its_first_scene()
    {
        var world = new World();
        GameEntry.Start(world, new GameStartOptions { DataFolder = Path.GetTempPath() });
        world.Tick();
        Assert.Equal(GameEntry.FirstScene, world.Scenes.Active.Name);
        Assert.Empty(world.Log.Errors);
    }
}
