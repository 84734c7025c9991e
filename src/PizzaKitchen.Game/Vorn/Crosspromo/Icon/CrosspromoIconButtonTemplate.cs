using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>
/// The icon buttons scenes carry: hidden until the icon rules let one show. The button object holds
/// the touch area; under it a face that shrinks while pressed, and the renderer the icon file goes on.
/// A corner icon hangs from an anchor of its own, so the anchor and the shake each move their own transform.
/// </summary>
public static class CrosspromoIconButtonTemplate
{
    public const string ButtonName = "CrosspromoIconButton";
    public const string AnchorName = "CrosspromoIconAnchor";
    public const string IconName = "Icon";
    /// <summary>A corner icon's width in world units: 150 virtual pixels, a finger's target with room round it.</summary>
    public const float CornerScale = 1.5f;
    /// <summary>From the corner to the icon's middle, in the interface's pixel units (100 per world unit).</summary>
    public const float CornerInset = 105f;
    private const float UiZ = -1f;

    /// <summary>A hidden icon button of <typeparamref name="T"/> at a local position under <paramref name="parent"/>.</summary>
    public static T Add<T>(GameObject parent, Vector3 position, CrosspromoIconType iconType, float scale) where T : BaseCrosspromoIconButton, new()
    {
        var go = parent.AddChild(ButtonName, position);
        go.AddComponent<BoxCollider>().Size = new Vector2(scale, scale);
        go.AddComponent<TouchItem>();
        var face = go.AddChild("Face");
        face.AddComponent<PressScaleItem>();
        var icon = face.AddChild(IconName).AddComponent<SpriteRenderer>();
        var button = go.AddComponent<T>();
        button.IconType = iconType;
        button.Scale = scale;
        button.IconSprite = icon;
        go.SetActive(false);
        return button;
    }

    /// <summary>A hidden small icon held at a lower corner (or the middle of a side) of the camera's view, <see cref="CornerInset"/> in from the edges.</summary>
    public static SmallIconButton AddToCorner(GameObject ui, Camera camera, AnchorPoint corner)
    {
        var holder = ui.AddChild(AnchorName, new Vector3(0f, 0f, UiZ));
        var anchor = holder.AddComponent<CameraAnchor>();
        anchor.Anchor = corner;
        anchor.AnchorOffset = CornerOffset(corner);
        anchor.AnchorCamera = camera;
        return Add<SmallIconButton>(holder, Vector3.Zero, CrosspromoIconType.Small, CornerScale);
    }

    /// <summary>Up from the bottom and in from the side; the upper corners belong to the back arrow and the music switch.</summary>
    public static Vector2 CornerOffset(AnchorPoint corner) => corner switch
    {
        AnchorPoint.LowerLeft => new(CornerInset, CornerInset),
        AnchorPoint.LowerRight => new(-CornerInset, CornerInset),
        AnchorPoint.MiddleLeft => new(CornerInset, 0f),
        AnchorPoint.MiddleRight => new(-CornerInset, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(corner), corner, "an icon sits in a lower corner or the middle of a side"),
    };
}
