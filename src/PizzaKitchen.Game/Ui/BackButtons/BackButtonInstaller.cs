using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>A scene's back-key set-up: its on-screen back and quit buttons (either may be absent) and the controller.</summary>
public class BackButtonInstaller : InstallerComponent
{
    // Scene data: the touch items of the scene's back and quit buttons.

    public TouchItem? BackButton { get; set; }
    public TouchItem? CloseAppButton { get; set; }

    public override void InstallBindings()
    {
        BindButtons();
        Container.BindInterfacesAndSelfTo<BackButtonController>().AsSingle().NonLazy();
    }

    /// <summary>Binds the present buttons under their ids.</summary>
    protected void BindButtons()
    {
        if (BackButton != null)
            Container.Bind<TouchItem>().WithId(BackButtonController.BackButtonId).FromInstance(BackButton).AsSingle();
        if (CloseAppButton != null)
            Container.Bind<TouchItem>().WithId(BackButtonController.CloseAppButtonId).FromInstance(CloseAppButton).AsSingle();
    }
}
