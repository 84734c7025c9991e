/*
 * Builds the chopping step of a topping. Body makes the scaled object that lies in the block;
 * Chopping fills it with strips of a single sprite, adds the shadow, the swipe area and the guide
 * line, and hands them to a ChoppingGameplay made under the steps object. Strip does the cutting
 * for the uncut rest, for the faces that stay with it and for the slices that fall. Parts under
 * the body are placed in unscaled body units, 2 across, while lengths given to the step are
 * multiplied by BodyRowScale and HoldScale to match the body on the board.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// A chopped topping: its picture cut into strips, the uncut rest on the left and one slice per
/// strip on the right, each slice a strip of the same picture with a light cut face on its knife side.
/// </summary>
public static partial class StuffHarvestingSets
{
    public const string SlicePrefix = "Slice";
    public const string SwypeName = "ChopSwype";
    /// <summary>The topping as it lies in the block; on the board it shows <see cref="HoldScale"/> times bigger.</summary>
    public const float BodyRowScale = 0.8f;
    public const float BodyWidth = 2f;
    /// <summary>
    /// SliceCount times SliceShare must stay below 1, because the uncut rest gets what remains: 4
    /// slices of 0.13 take 0.52 and leave 0.48. Eight slices would ask for 1.04 and give the rest a
    /// negative width.
    /// </summary>
    public const int SliceCount = 4;
    /// <summary>Each slice takes this share of the picture's width, from the right.</summary>
    public const float SliceShare = 0.13f;
    /// <summary>World width of a slice on the board: the step of the knife and the guide line.</summary>
    public static float SliceWidthOnBoard => BodyWidth * SliceShare * BodyRowScale * HoldScale;
    private const float KnifeStroke = 2.6f;
    private const float SliceFallTurn = -80f;
    private const float SliceLandY = -0.3f, SliceLandStart = 0.35f, SliceLandStep = 0.36f;
    private static readonly Vector2 CutFaceBox = new(0.16f, 1.3f);
    private static readonly Vector3 BodyShadowOffset = new(0f, -0.8f, 0.2f);
    private const float BodyShadowHeight = 0.4f;
    private static readonly Vector2 SwypeArea = new(3.6f, 3.4f);
    private const float SwypeZ = -1.5f;
    private const float SwypeMinPixels = 60f;
    private static readonly Vector2 GuideLineSize = new(2.2f, 0.14f);
    private static readonly Color GuideLineColor = new(1f, 1f, 1f, 0f);
    private const string ChopSfxKey = "s_Gameplay.StuffHarvesting.Chop";
    private const string PiecesIntoBowlSfxKey = "s_Gameplay.StuffHarvesting.PiecesIntoBowl";
    private static readonly List<string> ChoppingStartVoices = ["v_StuffHarvest.Chopping.Start"];
    private static readonly List<string> ChoppingHintVoices = ["v_StuffHarvest.Chopping.Tutor"];

    /// <summary>The colour of a topping's inside, for the cut faces.</summary>
    private static readonly Dictionary<IngridientId, Color> InsideColors = new()
    {
        [IngridientId.Ham] = new(1f, 0.72f, 0.72f),
        [IngridientId.Salami] = new(0.93f, 0.45f, 0.45f),
        [IngridientId.Bacon] = new(1f, 0.75f, 0.7f),
        [IngridientId.Mushroom] = new(1f, 0.95f, 0.85f),
        [IngridientId.Garlic] = new(1f, 0.98f, 0.9f),
        [IngridientId.Onion] = new(1f, 0.97f, 0.9f),
        [IngridientId.RedOnion] = new(0.95f, 0.8f, 0.95f),
        [IngridientId.Fish] = new(1f, 0.8f, 0.72f),
        [IngridientId.Chicken] = new(1f, 0.93f, 0.8f),
        [IngridientId.BellPepper] = new(0.8f, 1f, 0.7f),
        [IngridientId.RedPepper] = new(1f, 0.7f, 0.6f),
        [IngridientId.ChilliPepper] = new(1f, 0.75f, 0.6f),
        [IngridientId.Jalapeno] = new(0.8f, 1f, 0.7f),
        [IngridientId.Olives] = new(0.85f, 0.95f, 0.6f),
        [IngridientId.BlackOlives] = new(0.55f, 0.5f, 0.6f),
    };

    /// <summary>The topping's own object in the item, which the tapping and chopping steps work on.</summary>
    private static GameObject Body(GameObject item, IngridientId id)
    {
        var body = item.AddChild("Body");
        // Shrinks x and y alone: the 2 unit body lies 1.6 wide in the block, while the small z
        // offsets that order its layers keep their size.
        body.Transform.LocalScale = new Vector3(BodyRowScale, BodyRowScale, 1f);
        return body;
    }

    private static ChoppingGameplay Chopping(GameObject body, GameObject steps, IngridientId id)
    {
        var world = body.World;
        var sprite = world.Rendering.LoadSprite(GameplaySprites.Ingridient(id));
        // Fits the picture to BodyWidth and lets the height follow: a sprite of 4 by 3 gets scale
        // 0.5 and stands 1.5 high. The floor of 0.01 keeps a sprite of zero width from dividing by
        // zero.
        float scale = BodyWidth / MathF.Max(0.01f, sprite.Size.X);
        float height = sprite.Size.Y * scale;
        var src = sprite.SourceRect;
        float restShare = 1f - SliceCount * SliceShare;

        var rest = body.AddChild("Rest");
        Strip(rest, "Picture", sprite, src, 0f, restShare, scale);
        var step = steps.AddChild("Chopping").AddComponent<ChoppingGameplay>();
        step.IngridientRoot = rest.Transform;
        // An id without an entry falls back to a pale cream, so a topping can be chopped before it
        // has a colour of its own.
        var inside = InsideColors.GetValueOrDefault(id, new Color(1f, 0.95f, 0.85f));
        for (int i = 0; i < SliceCount; i++)
        {
            // Slice 0 is the rightmost strip: the knife works from the right end leftwards.
            float from = 1f - (i + 1) * SliceShare;
            // Each strip is made twice in the same place: this copy sits under Rest and completes
            // the uncut picture, the other belongs to the slice. Both need the same from and
            // share, or the picture would jump when one takes over from the other.
            var face = Strip(rest, "Face" + i, sprite, src, from, SliceShare, scale);
            var slice = body.AddChild(SlicePrefix + i);
            var piece = Strip(slice, "Picture", sprite, src, from, SliceShare, scale);
            // Hands the strip's offset to the slice and then clears it on the picture, so the
            // slice turns about its own middle as it falls and not about the body's. The offset
            // has to be copied before it is cleared. Slice 0 ends up at x 0.87, slice 3 at 0.09.
            slice.Transform.LocalPosition = piece.Transform.LocalPosition;
            piece.Transform.LocalPosition = Vector3.Zero;
            var cut = slice.AddPicture("CutFace", SpriteNames.Harvesting.CutFace, CutFaceBox with { Y = height * 0.8f }, -0.01f);
            // Puts the cut face on the slice's left edge, half a slice width (0.13) from its
            // middle. The assignment replaces the whole position, so the z that keeps the face in
            // front of the strip is given again.
            cut.Transform.LocalPosition = new Vector3(-BodyWidth * SliceShare / 2f, 0f, -0.01f);
            cut.Color = inside;
            var chop = slice.AddComponent<IngridientChop>();
            chop.MainChop = face;
            // The first slice cut lands farthest out, which leaves room for the later ones: slice
            // 0 goes to x 2.43, slice 3 to 1.35. Each later slice lies 0.02 nearer the viewer,
            // which settles the order where neighbours overlap.
            chop.TargetPosition = new Vector3(BodyWidth / 2f + SliceLandStart + SliceLandStep * (SliceCount - 1 - i), SliceLandY, -0.02f * i);
            chop.TargetEulerAngle = new Vector3(0f, 0f, SliceFallTurn);
            chop.Ease = Ease.OutQuad;
            step.Chops.Add(chop);
        }
        // The holder stands at the body's left end and the shadow is shifted back by the same
        // amount. The shadow is thus centred under the body, yet its parent's origin is the end
        // that the knife reaches last.
        var shadowHolder = body.AddChild("ShadowHolder", new Vector3(-BodyWidth / 2f, BodyShadowOffset.Y, BodyShadowOffset.Z));
        var shadow = StuffHarvestingScene.Shadow(shadowHolder, new Vector3(BodyWidth / 2f, 0f, 0f), new Vector2(BodyWidth * 1.05f, BodyShadowHeight));
        shadow.Color = shadow.Color.WithAlpha(0f);
        step.Shadow = shadow;
        // Measured on the board, unlike the shadow's own Size, which is in body units and scales
        // with the body.
        step.ShadowLength = BodyWidth * BodyRowScale * HoldScale;
        step.StartKnifeWp = body.AddChild("StartKnifeWp", new Vector3(BodyWidth / 2f, 0f, 0f)).Transform;
        // The x part is one slice to the left as seen on the board, so it has to follow the
        // strips' width; the y part is the height of the stroke.
        step.ChopOffset = new Vector3(-SliceWidthOnBoard, KnifeStroke, 0f);

        var swype = step.GameObject.AddChild(SwypeName, new Vector3(0f, 0f, SwypeZ));
        swype.AddComponent<BoxCollider>().Size = SwypeArea;
        swype.AddComponent<TouchItem>();
        var button = swype.AddComponent<ButtonSwype>();
        button.SwypeAngle = SwypeAngleId.Down;
        button.MinSwypeDistance = SwypeMinPixels;
        button.TouchSound = false;
        swype.SetActive(false);
        step.ButtonSwype = button;

        // The step does not inherit the body's scale, so the half width is scaled here to put the
        // line at the right end of the topping. It lies half a unit behind the swipe area.
        var line = step.GameObject.AddChild("GuideLine", new Vector3(BodyWidth / 2f * BodyRowScale * HoldScale, 0f, SwypeZ + 0.5f));
        // The quarter turn stands the line upright, so the 2.2 in GuideLineSize is its height.
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var guide = line.AddComponent<SpriteRenderer>();
        guide.Sprite = world.Rendering.LoadSprite(SpriteNames.Games.DotLine);
        guide.DrawMode = SpriteDrawMode.Sliced;
        guide.Size = GuideLineSize;
        guide.Color = GuideLineColor;
        step.DevLine = guide;
        step.ChoppingSfxKey = ChopSfxKey;
        step.PeacesIntoBowl = PiecesIntoBowlSfxKey;
        step.StartVoiceKeys.AddRange(ChoppingStartVoices);
        step.TutorVoiceKeys.AddRange(ChoppingHintVoices);
        return step;
    }

    /// <summary>A vertical strip of the picture from <paramref name="from"/> over <paramref name="share"/> of its width, where it lies in the whole.</summary>
    private static SpriteRenderer Strip(GameObject parent, string name, Sprite sprite, Rect src, float from, float share, float scale)
    {
        // A strip is a narrower source rectangle on the same texture: of a source 200 pixels wide,
        // slice 0 takes 26 pixels starting at 174. Pixels per unit and graphics scale are passed
        // on so that the scale worked out for the whole picture also fits the strip.
        var part = new Sprite($"{sprite.Name}#{from:0.00}", sprite.Texture,
            new Rect(src.X + src.Width * from, src.Y, src.Width * share, src.Height), sprite.PixelsPerUnit, graphicsScale: sprite.GraphicsScale,
            isPlaceholder: sprite.IsPlaceholder);
        // The strip's middle, measured from the middle of the whole picture: the rest, from 0 to
        // 0.48, gives -0.52.
        float centre = (from + share / 2f - 0.5f) * BodyWidth;
        var renderer = parent.AddChild(name, new Vector3(centre, 0f, 0f)).AddComponent<SpriteRenderer>();
        renderer.Sprite = part;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return renderer;
    }
}
