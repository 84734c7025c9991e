using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>The main menu's container: the scene parts, the menu's page control (the back key turns its pages).</summary>
public sealed class MainMenuInstaller : BaseSceneInstaller
{
    /// <summary>Scene data: the menu's pages.</summary>
    internal PageControl PageControl = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<PageControl>().FromInstance(PageControl).AsSingle();
    }
}
