using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>The main menu's interface controller; the menu shows no cross-promotion icon.</summary>
public sealed class MainMenuSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}
