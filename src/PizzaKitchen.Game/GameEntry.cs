using PizzaKitchen.Engine;

namespace PizzaKitchen.Game;

/// <summary>Start-up entry point of the game: registers its scenes and composes its services.</summary>
public static class GameEntry
{
    public const string FirstScene = "Logo";

    public static void Configure(World world)
    {
        world.Scenes.Register(FirstScene, root => root.Add("Logo"));
        world.Scenes.LoadScene(FirstScene);
    }
}
