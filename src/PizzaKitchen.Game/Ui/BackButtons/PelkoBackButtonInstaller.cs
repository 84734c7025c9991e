using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The game's back-key set-up, on every scene: the main menu's arrow when the scene has one, the buttons, the game's controller.</summary>
public class PelkoBackButtonInstaller : BackButtonInstaller
{
    // Scene data: present in the main menu only.
    internal MainMenuBackButton? _mainMenuBackButton;

    public MainMenuBackButton? MainMenuBackButton { get => _mainMenuBackButton; set => _mainMenuBackButton = value; }

    public override void InstallBindings()
    {
        if (_mainMenuBackButton != null) Container.Bind<MainMenuBackButton>().FromInstance(_mainMenuBackButton).AsSingle();
        BindButtons();
        Container.Bind([typeof(PelkoBackButtonController), typeof(BackButtonController), .. typeof(PelkoBackButtonController).GetInterfaces()])
            .To<PelkoBackButtonController>().AsSingle().NonLazy();
    }
}
