
namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The game's back-key set-up, on every scene: the main menu's arrow when the scene has one, the buttons, the game's controller.</summary>
public class PelkoBackButtonInstaller : BackButtonInstaller
{
    // Scene data: present in the main menu only.

    public MainMenuBackButton? MainMenuBackButton { get; set; }

    public override void InstallBindings()
    {
        if (MainMenuBackButton != null) Container.Bind<MainMenuBackButton>().FromInstance(MainMenuBackButton).AsSingle();
        BindButtons();
        Container.Bind([typeof(PelkoBackButtonController), typeof(BackButtonController), .. typeof(PelkoBackButtonController).GetInterfaces()])
            .To<PelkoBackButtonController>().AsSingle().NonLazy();
    }
}
