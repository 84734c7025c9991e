using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

public sealed partial class PizzaServingScene
{
    public const string VerticalSwypeName = "VerticalSwype";
    public const string HorisontalSwypeName = "HorisontalSwype";
    public const string KnifeName = "RollingKnife";
    public const string SlicedPizzaName = "SlicedPizza";
    public static string SliceName(int i) => $"Slice{i}";

    /// <summary>The cutter rests on the table right of the plate, in front of the dimming.</summary>
    public static readonly Vector3 KnifeRestPosition = new(5.2f, -3.4f, -6f);
    public const float WheelSize = 1.3f;
    public const float HandleScale = 0.62f;
    /// <summary>The handle points up and to the left of the wheel, as if held from above.</summary>
    public const float HandleAngle = -143f;
    private const float HubFromHandleCentre = 0.88f;
    private const float BlurScale = 1.12f, BlurAlpha = 0.35f;

    /// <summary>Both swipes start on the top view, in front of the input locker.</summary>
    public static readonly Vector2 SwypeArea = new(8.5f, 8.5f);
    public const float SwypeZ = -9f;
    /// <summary>Screen pixels a swipe must go.</summary>
    public const float MinSwype = 150f;

    public const float MarkWidth = 0.14f, GuideWidth = 0.16f;

    /// <summary>The pizza on the table and its quarters, in the pizza object's units (it is scaled by <see cref="PizzaRootScale"/>).</summary>
    public const float SliceBlankScale = 0.25f;
    private const float QuarterX = 0.3125f, QuarterY = 0.194f;
    private static readonly (float X, float Y)[] QuarterSigns = [(1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f)];
    /// <summary>How far each slice moves apart (world units).</summary>
    private static readonly Vector2 SliceApart = new(0.28f, 0.2f);

    private ServingCuttingStage CuttingStage(SceneRoot root, ServingToolSet toolSet)
    {
        var stage = Stage<ServingCuttingStage>(root, CuttingStageName, toolSet, CuttingStartVoices, CuttingHintVoices, CuttingFinalVoices);
        float k = 1f / TopViewScale;
        stage.OrtoScars = Scars(stage.GameObject, "OrtoScars", ServingCuttingStage.DefaultCutDistance * k, ServingCuttingStage.DefaultCutDistance * k);
        stage.OrtoScarsChristmasTree = Scars(stage.GameObject, "OrtoScarsChristmasTree",
            ServingCuttingStage.TreeVerticalCutDistance * k, ServingCuttingStage.TreeHorisontalCutDistance * k);
        stage.VerticalSwypeButton = Swype(stage.GameObject, VerticalSwypeName, SwypeAngleId.Down);
        stage.HorisontalSwypeButton = Swype(stage.GameObject, HorisontalSwypeName, SwypeAngleId.Right);
        return stage;
    }

    /// <summary>The two marks (each from the start of its cut) and their guide lines, in the top view's units.</summary>
    private static PizzaOrtoScars Scars(GameObject parent, string name, float vertical, float horisontal)
    {
        // Where the top view comes to lie, at its scale: laid over it later, the marks keep their place.
        var go = parent.AddChild(name, TopViewPosition + PizzaOrtoScars.LocalPosition);
        go.Transform.LocalScale = new Vector3(TopViewScale, TopViewScale, 1f);
        var scars = go.AddComponent<PizzaOrtoScars>();
        float k = 1f / TopViewScale;
        var v = go.AddChild("VerticalScar", new Vector3(0f, vertical / 2f, 0f));
        Line(v, GameplaySprites.Serving.CutMark, new Vector3(0f, -vertical / 2f, 0f), vertical, MarkWidth * k, turned: false);
        var h = go.AddChild("HorisontalScar", new Vector3(-horisontal / 2f, 0f, 0f));
        Line(h, GameplaySprites.Serving.CutMark, new Vector3(horisontal / 2f, 0f, 0f), horisontal, MarkWidth * k, turned: true);
        scars.VerticalScarTransform = v.Transform;
        scars.HorisontalScarTransform = h.Transform;
        scars.VerticalTutorLineRenderer = Line(go, GameplaySprites.Serving.GuideLine, new Vector3(0f, 0f, -0.05f), vertical, GuideWidth * k, turned: false);
        scars.HorisontalTutorLineRenderer = Line(go, GameplaySprites.Serving.GuideLine, new Vector3(0f, 0f, -0.05f), horisontal, GuideWidth * k, turned: true);
        scars.VerticalTutorLineRenderer.Color = Color.White.WithAlpha(0f);
        scars.HorisontalTutorLineRenderer.Color = Color.White.WithAlpha(0f);
        go.SetActive(false);
        return scars;
    }

    /// <summary>A line picture (drawn upright in its sprite) <paramref name="length"/> long, laid across when <paramref name="turned"/>.</summary>
    private static SpriteRenderer Line(GameObject parent, string sprite, Vector3 at, float length, float width, bool turned)
    {
        var go = parent.AddChild(sprite[(sprite.LastIndexOf('/') + 1)..], at);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = parent.World.Rendering.LoadSprite(sprite);
        var own = renderer.Sprite.Size;
        go.Transform.LocalScale = new Vector3(width / MathF.Max(own.X, 0.01f), length / MathF.Max(own.Y, 0.01f), 1f);
        if (turned) go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return renderer;
    }

    private static ButtonSwype Swype(GameObject parent, string name, SwypeAngleId angle)
    {
        var go = parent.AddChild(name, new Vector3(TopViewPosition.X, TopViewPosition.Y, SwypeZ));
        go.AddComponent<BoxCollider>().Size = SwypeArea;
        go.AddComponent<TouchItem>();
        var button = go.AddComponent<ButtonSwype>();
        button.SwypeAngle = angle;
        button.MinSwypeDistance = MinSwype;
        button.TouchSound = false;
        go.SetActive(false);
        return button;
    }

    /// <summary>The cutter: the wheel (which spins) on its handle, and a blur over the wheel while it rolls.</summary>
    private static RollingKnife Knife(SceneRoot root)
    {
        var go = root.Add(KnifeName, KnifeRestPosition);
        var knife = go.AddComponent<RollingKnife>();
        var pivot = go.AddChild("HandlePivot", new Vector3(0f, 0f, 0.05f));
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, HandleAngle);
        var handle = pivot.AddChild("Handle", new Vector3(0f, -HubFromHandleCentre * HandleScale, 0f)).AddComponent<SpriteRenderer>();
        handle.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.Serving.CutterHandle);
        handle.Transform.LocalScale = new Vector3(HandleScale, HandleScale, 1f);
        var wheel = go.AddChild("Wheel").AddComponent<SpriteRenderer>();
        wheel.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.Serving.CutterWheel);
        Fit(wheel, new Vector2(WheelSize));
        var blur = go.AddChild("Blur", new Vector3(0f, 0f, -0.05f)).AddComponent<SpriteRenderer>();
        blur.Sprite = wheel.Sprite;
        blur.Transform.LocalScale = wheel.Transform.LocalScale * BlurScale;
        blur.Color = Color.White.WithAlpha(BlurAlpha);
        blur.GameObject.SetActive(false);
        knife.Rotor = wheel.Transform;
        knife.Mask = blur.GameObject;
        return knife;
    }

    /// <summary>Four quarter slices over the pizza's place, each a drag item holding the whole baked pizza seen through its quarter's mask.</summary>
    private static SlicedPizzaBlank SlicedPizza(GameObject pizza)
    {
        var go = pizza.AddChild(SlicedPizzaName);
        var sliced = go.AddComponent<SlicedPizzaBlank>();
        sliced.SlicesOffsets.Clear();
        for (int i = 0; i < GameplaySprites.Serving.SliceCount; i++)
        {
            var (sx, sy) = QuarterSigns[i];
            var slice = go.AddChild(SliceName(i), new Vector3(sx * QuarterX, sy * QuarterY, -0.01f * i));
            slice.AddComponent<BoxCollider>().Size = new Vector2(QuarterX * 2f, QuarterY * 2f);
            slice.AddComponent<TouchItem>();
            var cursor = slice.AddChild("Cursor");
            var item = slice.AddChild("Item");
            var picture = item.AddChild("Picture", new Vector3(-sx * QuarterX, -sy * QuarterY, 0f));
            picture.Transform.LocalScale = new Vector3(SliceBlankScale, SliceBlankScale, 1f);
            var ghost = slice.AddChild("Ghost");
            var ghostPicture = ghost.AddChild("Picture", picture.Transform.LocalPosition);
            ghostPicture.Transform.LocalScale = picture.Transform.LocalScale;
            var drag = slice.AddComponent<DragItem>();
            drag.Cursor = cursor.Transform;
            drag.Item = item.Transform;
            sliced.DragSlicesList.Add(drag);
            sliced.PizzaPreviewWp.Add(picture.Transform);
            sliced.PizzaTutorPreviewWp.Add(ghostPicture.Transform);
            sliced.ParticleChunksPizza.Add(ServingParticles.Add(slice, "Crumbs", new Vector3(0f, 0f, -0.3f), ServingParticles.SliceCrumbs));
            sliced.SlicesOffsets.Add(new Vector3(sx * SliceApart.X, sy * SliceApart.Y, 0f));
            sliced.SliceMasks.Add(GameplaySprites.Serving.SliceMask(i));
        }
        go.SetActive(false);
        return sliced;
    }
}
