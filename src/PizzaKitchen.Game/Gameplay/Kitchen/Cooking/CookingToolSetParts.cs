using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Builds a kitchen scene's tool set on an object: the prop and throw-away points, the input locker
/// (a touch catcher over the whole view, off until a chain or a held ingredient locks the scene)
/// and the dimming screen (clear until a chain dims it). The scene sets the layers and bars it has.
/// </summary>
public static class CookingToolSetParts
{
    /// <summary>Covers the widest view with room to spare, also when a chain zooms out.</summary>
    public static readonly Vector2 CoverSize = new(40f, 20f);
    /// <summary>The dimming lies in front of the table; steps put what they show in front of it.</summary>
    public const float BlackScreenZ = -4f;
    /// <summary>The locker lies in front of everything the scene shows.</summary>
    public const float InputLockerZ = -8f;
    public static readonly Vector3 DefaultGameplayWp = Vector3.Zero;
    /// <summary>Used props fly out past the right edge.</summary>
    public static readonly Vector3 DefaultThrowedOffWp = new(16f, 0f, 0f);

    public static T Add<T>(GameObject parent, CameraZoom camera, Transform dragTarget) where T : CookingToolSet, new()
    {
        var go = parent.AddChild(typeof(T).Name);
        var toolSet = go.AddComponent<T>();
        toolSet.KitchenCamera = camera;
        toolSet.DragTarget = dragTarget;
        toolSet.GameplayWp = go.AddChild("GameplayWp", DefaultGameplayWp).Transform;
        toolSet.ThrowedOffWp = go.AddChild("ThrowedOffWp", DefaultThrowedOffWp).Transform;
        toolSet.InputLocker = InputLocker(go);
        toolSet.UiBlackScreen = BlackScreen(go);
        return toolSet;
    }

    private static GameObject InputLocker(GameObject parent)
    {
        var locker = parent.AddChild("InputLocker", new Vector3(0f, 0f, InputLockerZ));
        locker.AddComponent<BoxCollider>().Size = CoverSize;
        locker.AddComponent<TouchItem>();
        locker.SetActive(false);
        return locker;
    }

    private static SpriteRenderer BlackScreen(GameObject parent)
    {
        var go = parent.AddChild("UiBlackScreen", new Vector3(0f, 0f, BlackScreenZ));
        go.Transform.LocalScale = new Vector3(CoverSize, 1f);
        var screen = go.AddComponent<SpriteRenderer>();
        screen.Sprite = PopupParts.WhitePixel(go.World);
        screen.Color = Color.Black.WithAlpha(0f);
        return screen;
    }
}
