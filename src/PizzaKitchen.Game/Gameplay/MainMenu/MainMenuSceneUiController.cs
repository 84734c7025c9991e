using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>The main menu's interface controller; the title page's small icon.</summary>
public sealed class MainMenuSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => IconButton;
    public override bool CrosspromoIconNeedToShow() => true;
}
