/*
 * Holds the smallest working scene and the skeleton builder that other scenes share.
 * SceneSkeleton.Build makes three root objects: the camera, one object carrying the cameras,
 * controllers and installer components, and an empty interface root. It connects them through the
 * installer and returns them as Parts, which a scene builder goes on filling. TemplateScene calls
 * it with its own types and a background colour and adds nothing more.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The minimal scene set new levels start from.</summary>
public sealed class TemplateSceneInstaller : BaseSceneInstaller;

public sealed class TemplateSceneController : AbstractSceneController
{
    public override void BackButtonAction() => World.Log.Info("Back button click");
}

public sealed class TemplateSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    /// <summary>
    /// Wants the icon, yet none shows: CrosspromoIconShow checks the button for null first, and
    /// this scene has none.
    /// </summary>
    public override bool CrosspromoIconNeedToShow() => true;
}

/// <summary>The template scene: a camera, the scene's cameras, controllers and installer, and nothing else.</summary>
public sealed class TemplateScene : SceneBuilder
{
    public const string SceneName = "TemplateScene";
    private static readonly Color Background = new(0.98f, 0.9f, 0.74f);

    public override void Build(SceneRoot root) =>
        SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
}

/// <summary>The objects every scene has, made the same way by every scene builder.</summary>
public static class SceneSkeleton
{
    public const string CameraName = "Main Camera";
    public const string ControllersName = "SceneControllers";
    public const string UiRootName = "UI";
    /// <summary>Scene cameras leave out the popup and load-screen layers, which have cameras of their own.</summary>
    public const int SceneCullingMask = ~((1 << ProjectContextTemplates.PopupLayer) | (1 << LoadscreenTemplates.LoadscreenLayer));
    /// <summary>
    /// Content lies around z 0, ten units in front of the camera, so a smaller z means nearer to
    /// the viewer.
    /// </summary>
    private const float CameraZ = -10f;

    /// <summary>The parts a builder goes on filling.</summary>
    public sealed record Parts<TController, TUiController>(
        Camera Camera, SceneCameras Cameras, TController Controller, TUiController UiController, Transform UiRoot, BaseSceneInstaller Installer)
        where TController : AbstractSceneController
        where TUiController : AbstractSceneUiController;

    /// <summary>
    /// The new() constraints let AddComponent create each type; the caller chooses the installer
    /// and both controllers, and the rest is the same for every scene built here.
    /// </summary>
    public static Parts<TController, TUiController> Build<TInstaller, TController, TUiController>(SceneRoot root, Color background)
        where TInstaller : BaseSceneInstaller, new()
        where TController : AbstractSceneController, new()
        where TUiController : AbstractSceneUiController, new()
    {
        var cameraObject = root.Add(CameraName, new System.Numerics.Vector3(0f, 0f, CameraZ));
        // Marks this as the main camera, for lookups by tag.
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.CullingMask = SceneCullingMask;

        var controllers = root.Add(ControllersName);
        var cameras = controllers.AddComponent<SceneCameras>().Set(camera);
        var controller = controllers.AddComponent<TController>();
        var uiController = controllers.AddComponent<TUiController>();
        var uiRoot = root.Add(UiRootName).Transform;
        // Set before the installer receives the controller, so the installer is handed one that
        // already knows its root.
        uiController.UiRoot = uiRoot;
        var installer = controllers.AddComponent<TInstaller>();
        // Comes last because the installer takes the cameras and both controllers, which must
        // exist by then.
        installer.Set(cameras, controller, uiController);
        return new Parts<TController, TUiController>(camera, cameras, controller, uiController, uiRoot, installer);
    }
}
