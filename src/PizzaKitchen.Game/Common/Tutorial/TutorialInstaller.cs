using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>Binds the scene's board-hint controller, made from its template when the scene's container starts.</summary>
public class TutorialInstaller : InstallerComponent
{
    /// <summary>The controller's template (scene data).</summary>
    public Template TutorialControllerTemplate { get; set; } = TutorialTemplates.Controller;

    public override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<TutorialController>().FromTemplate(TutorialControllerTemplate).AsSingle().NonLazy();
}
