using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>
/// What both delivery scenes stand on: the skeleton with a camera that moves and zooms over the
/// world, and a second camera of their own for the interface (back arrow, music switch, cycle
/// strip), so the interface keeps its place and size whatever the world camera does.
/// </summary>
public static class RideSceneParts
{
    public const string UiCameraName = "UiCamera";
    public const float CameraZ = -200f;
    private static readonly Vector3 UiCameraAt = new(0f, 0f, -10f);

    public sealed record Parts(SceneSkeleton.Parts<LevelSceneController, LevelSceneUiController> Skeleton, BaseSceneCamera World,
        Camera UiCamera, CycleProgressBar? Strip)
    {
        public GameObject Ui => Skeleton.UiRoot.GameObject;
    }

    public static Parts Build(SceneRoot root, LevelId level, Color sky, Vector3 cameraAt, AnchorPoint iconPlace = AnchorPoint.LowerLeft)
    {
        var parts = SceneSkeleton.Build<LevelSceneInstaller, LevelSceneController, LevelSceneUiController>(root, sky);
        parts.Controller.Level = level;
        MusicPlayer.AddTo(parts.Controller.GameObject, level);
        var main = parts.Camera;
        main.Transform.Position = cameraAt;
        main.CullingMask &= ~(1 << Layers.UI);

        var uiCameraObject = root.Add(UiCameraName, UiCameraAt);
        var uiCamera = uiCameraObject.AddComponent<Camera>();
        uiCamera.Depth = main.Depth + 1;
        uiCamera.ClearColor = false;
        uiCamera.CullingMask = 1 << Layers.UI;
        parts.Cameras.Set(main, uiCamera);

        var strip = CycleLevelUi.Add<BackButton>(parts.UiRoot.GameObject, uiCamera, parts.BackButtons, iconPlace: iconPlace).Strip;
        parts.UiRoot.GameObject.SetLayerRecursively(Layers.UI);
        return new Parts(parts, parts.Cameras.MainCamera!, uiCamera, strip);
    }

    /// <summary>
    /// A character built from its template in a scaled slot (its feet at <paramref name="at"/>), seen
    /// as a <see cref="ZurlaCharacter"/>; extra animator parameters the delivery scenes set on it are
    /// added (triggers, or bools with <paramref name="bools"/>). Without the template, a warning and a bare stand-in.
    /// </summary>
    public static ZurlaCharacter Character(GameObject parent, string template, string name, Vector3 at, float scale, bool bools = false, params string[] parameters)
    {
        var slot = parent.AddChild(name + "Slot", at);
        slot.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var character = slot.AddChild(name);
        if (parent.World.Templates.Get(template) is { } t) t.Build(character);
        else parent.World.Log.Warning($"{nameof(RideSceneParts)}: no character template {template}.");
        var zurla = character.GetComponent<ZurlaCharacter>() ?? character.AddComponent<ZurlaCharacter>();
        zurla.Animator ??= character.GetComponent<AnimationPlayer>()!;
        if (parameters.Length == 0 || zurla.Animator?.Controller is not { } controller) return zurla;
        foreach (var p in parameters)
            if (bools) controller.AddBool(p);
            else controller.AddTrigger(p);
        zurla.Animator.Rebind();
        return zurla;
    }
}
