using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.App;

namespace PizzaKitchen.Game;

/// <summary>
/// The composed game: its project container and the start-up trace. <see cref="StartError"/> is the
/// first fault of the game's own tables; then no scene is loaded and the world is asked to quit.
/// </summary>
public sealed record GameApp(DiContainer Container, StartupTrace Trace, string? StartError = null);
