using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Scenes;

/// <summary>
/// The installer of a scene's container: binds the scene's cameras, then its controller and UI
/// controller under their base types and their own types, so scene objects can ask for either.
/// </summary>
public class BaseSceneInstaller : InstallerComponent
{
    // Set by the scene builder; every scene sets all three.
    internal SceneCameras SceneCameras = null!;
    internal AbstractSceneController SceneController = null!;
    internal AbstractSceneUiController SceneUiController = null!;

    public override void InstallBindings()
    {
        if (SceneCameras == null || SceneController == null || SceneUiController == null)
            throw new InjectionException($"{GameObject.Name}: a scene installer needs its cameras, controller and UI controller.");
        Container.Bind<SceneCameras>().FromInstance(SceneCameras).AsSingle();
        BindSceneControllers(SceneController, SceneUiController);
    }

    protected void BindSceneControllers<TController, TUiController>(TController controller, TUiController uiController)
        where TController : AbstractSceneController
        where TUiController : AbstractSceneUiController
    {
        Container.Bind(typeof(AbstractSceneController), controller.GetType()).FromInstance(controller).AsSingle();
        Container.Bind(typeof(AbstractSceneUiController), uiController.GetType()).FromInstance(uiController).AsSingle();
    }

    /// <summary>Wires a scene's installer to its three scene objects (used by scene builders).</summary>
    public void Set(SceneCameras cameras, AbstractSceneController controller, AbstractSceneUiController uiController)
    {
        SceneCameras = cameras;
        SceneController = controller;
        SceneUiController = uiController;
    }
}
