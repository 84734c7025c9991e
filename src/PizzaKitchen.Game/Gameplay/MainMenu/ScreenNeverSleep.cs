using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>Keeps the screen awake while the app runs. No installer binds it.</summary>
public class ScreenNeverSleep : IInitializable
{
    [Inject] private World _world = null!;

    public void Initialize() => _world.Screen.NeverSleep = true;
}
