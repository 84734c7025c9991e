using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Logo;

/// <summary>The scene controller of the logo scene; the start windows move it on (<see cref="LogoAutoLoader"/>).</summary>
public sealed class LogoSceneController : LevelSceneController;
