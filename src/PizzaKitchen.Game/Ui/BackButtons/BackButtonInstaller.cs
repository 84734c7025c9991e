using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>A scene's back-key set-up: its on-screen back and quit buttons (either may be absent) and the controller.</summary>
public class BackButtonInstaller : InstallerComponent
{
    // Scene data: the touch items of the scene's back and quit buttons.
    internal TouchItem? _backButton;
    internal TouchItem? _closeAppButton;

    public TouchItem? BackButton { get => _backButton; set => _backButton = value; }
    public TouchItem? CloseAppButton { get => _closeAppButton; set => _closeAppButton = value; }

    public override void InstallBindings()
    {
        BindButtons();
        Container.BindInterfacesAndSelfTo<BackButtonController>().AsSingle().NonLazy();
    }

    /// <summary>Binds the present buttons under their ids.</summary>
    protected void BindButtons()
    {
        if (_backButton != null)
            Container.Bind<TouchItem>().WithId(BackButtonController.BackButtonId).FromInstance(_backButton).AsSingle();
        if (_closeAppButton != null)
            Container.Bind<TouchItem>().WithId(BackButtonController.CloseAppButtonId).FromInstance(_closeAppButton).AsSingle();
    }
}
