using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.MainMenu;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// Puts the panel's two invisible activation buttons, 160-pixel squares, into the top corners of the
/// logo scene and of the menu's title page (they go with the page when it hides).
/// </summary>
public class DebugActivationCorners : Component
{
    public const float SidePixels = 160f;
    public const string LeftName = "DebugActivationLeft", RightName = "DebugActivationRight";
    /// <summary>Far behind the scene's controls: a corner takes only the touches that land on no control (the menu's gear sits in one).</summary>
    private const float BehindEverything = 90f;

    internal DebugPanel DebugPanel = null!;

    protected override void OnEnable() => World.Scenes.OnSceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => World.Scenes.OnSceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        Transform? parent = scene.Name switch
        {
            nameof(LevelId.Logo) => null,
            nameof(LevelId.MainMenu) => scene.Find(MainMenuScene.TitlePageName)?.Transform,
            _ => default,
        };
        if (scene.Name != nameof(LevelId.Logo) && parent == null) return;
        var camera = World.Rendering.MainCamera;
        if (camera == null) return;
        Add(parent, camera, LeftName, new Vector2(SidePixels / 2f, SidePixels / 2f));
        Add(parent, camera, RightName, new Vector2(World.Screen.Width - SidePixels / 2f, SidePixels / 2f));
    }

    private void Add(Transform? parent, Camera camera, string name, Vector2 screenCentre)
    {
        var go = parent != null ? parent.GameObject.AddChild(name) : World.CreateObject(name);
        var world = camera.ScreenToWorldPoint(new Vector3(screenCentre, 0f));
        go.Transform.Position = new Vector3(world.X, world.Y, camera.Transform.Position.Z + BehindEverything);
        go.Layer = camera.GameObject.Layer;
        go.AddComponent<BoxCollider>().Size = new Vector2(SidePixels, SidePixels) * camera.UnitsPerPixel;
        go.AddComponent<TouchItem>();
        go.AddComponent<DebugPanelActivationButton>().DebugPanel = DebugPanel;
    }
}
