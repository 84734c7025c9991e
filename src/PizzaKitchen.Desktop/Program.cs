using PizzaKitchen.Engine;
using PizzaKitchen.Game;

var world = new World();
GameEntry.Start(world, new GameStartOptions { DataFolder = Path.Combine(Path.GetTempPath(), "pizza-kitchen") });
for (int i = 0; i < 60; i++) world.Tick();
world.Shutdown();
Console.WriteLine($"Ran {world.Time.FrameCount} ticks; scene {world.Scenes.Active.Name}.");
