using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.App;

namespace PizzaKitchen.Game;

/// <summary>The composed game: its project container and the start-up trace.</summary>
public sealed record GameApp(DiContainer Container, StartupTrace Trace);
