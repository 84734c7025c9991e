using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The objects every scene has, made the same way by every scene builder.</summary>
public static class SceneSkeleton
{
    public const string CameraName = "Main Camera";
    public const string ControllersName = "SceneControllers";
    public const string UiRootName = "UI";
    // The names of the controls builders put on every level, which tests and tools look up.
    public const string TitleName = "Title";
    public const string SubtitleName = "Subtitle";
    public const string NextButtonName = "NextButton";
    public const string BackButtonName = "BackButton";
    public const string MusicButtonName = "MusicButton";
    /// <summary>Scene cameras leave out the popup and load-screen layers, which have cameras of their own.</summary>
    public const int SceneCullingMask = ~((1 << PopupCameraTemplate.PopupLayer) | (1 << Layers.Loadscreen));
    private const float CameraZ = -10f;

    /// <summary>The parts a builder goes on filling.</summary>
    public sealed record Parts<TController, TUiController>(
        Camera Camera, SceneCameras Cameras, TController Controller, TUiController UiController, Transform UiRoot, BaseSceneInstaller Installer,
        PelkoBackButtonInstaller BackButtons)
        where TController : AbstractSceneController
        where TUiController : AbstractSceneUiController;

    public static Parts<TController, TUiController> Build<TInstaller, TController, TUiController>(SceneRoot root, Color background)
        where TInstaller : BaseSceneInstaller, new()
        where TController : AbstractSceneController, new()
        where TUiController : AbstractSceneUiController, new()
    {
        var cameraObject = root.Add(CameraName, new System.Numerics.Vector3(0f, 0f, CameraZ));
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.CullingMask = SceneCullingMask;

        var controllers = root.Add(ControllersName);
        var cameras = controllers.AddComponent<SceneCameras>().Set(camera);
        var controller = controllers.AddComponent<TController>();
        var uiController = controllers.AddComponent<TUiController>();
        var uiRoot = root.Add(UiRootName).Transform;
        uiController.UiRoot = uiRoot;
        var installer = controllers.AddComponent<TInstaller>();
        installer.Set(cameras, controller, uiController);
        // Every scene reads the back key; builders hand it their back and quit buttons.
        var backButtons = controllers.AddComponent<PelkoBackButtonInstaller>();
        return new Parts<TController, TUiController>(camera, cameras, controller, uiController, uiRoot, installer, backButtons);
    }
}
