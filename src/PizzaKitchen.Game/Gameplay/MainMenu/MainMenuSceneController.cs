using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>The main menu's scene controller: the back key is the pages' and the quit button's, nothing of its own.</summary>
public sealed class MainMenuSceneController : AbstractSceneController
{
    /// <summary>Reports nothing: the menu opens on the friend or pizza page as often as on the title page, and the pages report their own screens.</summary>
    protected override void ReportScreen() { }
}
