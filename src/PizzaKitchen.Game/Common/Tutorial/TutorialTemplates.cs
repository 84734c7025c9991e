using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>
/// The board hints' controller template (scene data): the camera of the "Tutorial" layer, the
/// dimming shadow, and the three tutors with the hint hand.
/// </summary>
public static class TutorialTemplates
{
    public const int CameraDepth = 50;
    /// <summary>Hint figures stand nearest the camera.</summary>
    public const float FigureZ = -50f;
    /// <summary>The dimming stands in front of the scene and behind the figures.</summary>
    public const float ShadowZ = -40f;
    public const float ShadowAlpha = 0.55f;
    /// <summary>Large enough to cover the widest screen at any zoom the boards use.</summary>
    public static readonly Vector2 ShadowSize = new(80f, 40f);
    private static readonly Color ShadowColor = new(0.08f, 0.04f, 0.12f, 0f);
    // The hand points up with its fingertip left of centre; the shift puts the fingertip on the point.
    private static readonly Vector3 FingertipOffset = new(0.2f, -0.5f, 0f);
    private const int HandSortingOrder = 100;
    private static readonly Color TrailColor = new(1f, 1f, 1f, 0.8f);
    private const float TrailWidth = 0.35f;

    public static readonly Template Controller = new("TutorialController", root =>
    {
        var controller = root.AddComponent<TutorialController>();

        var cameraObject = root.AddChild("TutorialCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.CullingMask = 1 << Layers.Tutorial;
        camera.ClearColor = false;
        cameraObject.AddComponent<TutorialCamera>();

        var shadowObject = root.AddChild("Shadow", new Vector3(0f, 0f, ShadowZ));
        var dimming = shadowObject.AddComponent<ShapeRenderer>();
        dimming.Kind = ShapeKind.Rectangle;
        dimming.Size = ShadowSize;
        dimming.Color = ShadowColor;
        var blocker = shadowObject.AddComponent<BoxCollider>();
        blocker.Size = ShadowSize;
        blocker.Enabled = false;
        var shadow = shadowObject.AddComponent<Shadow>();
        shadow.Sprite = dimming;
        shadow.Collider = blocker;
        shadow.ShowAlpha = ShadowAlpha;
        controller.Shadow = shadow;

        controller.TapTutor = Tutor<TapTutor>(root, "TapTutor");
        var drag = Tutor<DragAndDropTutor>(root, "DragAndDropTutor");
        var phantoms = drag.GameObject.AddChild("Phantoms");
        phantoms.Layer = Layers.Tutorial;
        drag.PhantomsParent = phantoms.Transform;
        // The copy hangs below the hand, as if held by it.
        phantoms.Transform.SetAsFirstSibling();
        controller.DragAndDropTutor = drag;
        var swipe = Tutor<SwypeTutor>(root, "SwypeTutor");
        var trail = swipe.GameObject.AddComponent<TrailRenderer>();
        trail.StartColor = TrailColor;
        trail.EndColor = TrailColor.WithAlpha(0f);
        trail.StartWidth = TrailWidth;
        trail.Emitting = trail.Visible = false;
        swipe.Trail = trail;
        controller.SwypeTutor = swipe;
    });

    private static T Tutor<T>(GameObject root, string name) where T : Component, new()
    {
        var tutorObject = root.AddChild(name, new Vector3(0f, 0f, FigureZ));
        tutorObject.Layer = Layers.Tutorial;
        var visual = tutorObject.AddChild("Visual");
        visual.Layer = Layers.Tutorial;
        var hand = visual.AddChild("Hand", FingertipOffset);
        hand.Layer = Layers.Tutorial;
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.HintHand);
        sprite.SortingOrder = HandSortingOrder;
        sprite.Color = Color.White.WithAlpha(0f);
        var tutor = tutorObject.AddComponent<T>();
        if (tutor is TapTutor tap) Fill(tap, visual, sprite);
        else if (tutor is DragAndDropTutor drag) Fill(drag, visual, sprite);
        else if (tutor is SwypeTutor swipe) Fill(swipe, visual, sprite);
        return tutor;
    }

    private static void Fill<TSettings>(AbstractTutor<TSettings> tutor, GameObject visual, SpriteRenderer sprite)
        where TSettings : AbstractTutorialObjectSettings
    {
        tutor.VisualRoot = visual.Transform;
        tutor.Sprites.Add(sprite);
    }
}
