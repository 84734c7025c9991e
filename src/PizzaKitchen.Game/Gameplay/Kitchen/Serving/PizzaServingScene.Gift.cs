/*
 * Builds the gift box for the serving level and returns its component wired with what the opening
 * animation moves and fades. The pictures that pulse and leave together hang under the Root child,
 * with the shadow beside it. The icon holder, transit point, slots and end point are separate
 * scene objects, so they stay put when the box is reparented to a hand. The box starts inactive:
 * GiftBox.SetParent switches it on, Init makes it tappable, and the tap runs the animation.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

public sealed partial class PizzaServingScene
{
    public const string GiftBoxName = "GiftBox";
    /// <summary>
    /// Must cover the largest set of new ingredients: icons and slots pair by index, so a fifth
    /// icon would get no flight path.
    /// </summary>
    public const int GiftSlots = 4;

    /// <summary>The gift stands on the table right of the pizza's place.</summary>
    public static readonly Vector3 GiftTablePosition = new(2.6f, -3.1f, 1f);
    public static readonly Vector2 GiftBoxBox = new(1.8f, 1.8f);
    public const float GiftBoxSize = 1.6f, GiftLidSize = 1.75f;
    private static readonly Vector3 LidPosition = new(0f, 0.55f, -0.02f);
    /// <summary>
    /// Positive z puts the shadow behind the box, as the lid's negative z puts it in front.
    /// </summary>
    private static readonly Vector3 GiftShadowPosition = new(0f, -0.78f, 0.1f);
    private static readonly Vector2 GiftShadowSize = new(1.7f, 0.4f);
    /// <summary>Icons fly out in front of the dimming, up through a point above the box to their slots in a row across the middle.</summary>
    public const float GiftIconsZ = -6f;
    private static readonly Vector3 IconsStart = new(0f, 0.3f, -0.1f);
    public static readonly Vector3 TransitPosition = new(1.4f, 2.6f, GiftIconsZ);
    public static readonly Vector3 SlotsPosition = new(0f, 0.9f, GiftIconsZ);
    /// <summary>Where on the heroine the icons fly at the end.</summary>
    private static readonly Vector3 HeroineChest = new(0f, 1.2f, 0f);

    private static GiftBox GiftBox(SceneRoot root, ServingToolSet toolSet, Transform heroine)
    {
        var go = root.Add(GiftBoxName, GiftTablePosition);
        go.AddComponent<BoxCollider>().Size = GiftBoxBox;
        go.AddComponent<TouchItem>();
        var box = go.AddComponent<GiftBox>();
        // The pulse and the departure act on this child alone, so the collider on its parent keeps
        // its size and place.
        var boxRoot = go.AddChild("Root");
        Picture(boxRoot, "Box", GameplaySprites.Serving.GiftBox, Vector3.Zero, GiftBoxSize);
        var lid = Picture(boxRoot, "Lid", GameplaySprites.Serving.GiftLid, LidPosition, GiftLidSize);
        var shadow = go.AddChild("Shadow", GiftShadowPosition).AddComponent<SpriteRenderer>();
        shadow.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Characters.Shadow);
        shadow.DrawMode = SpriteDrawMode.Sliced;
        shadow.Size = GiftShadowSize;
        box.Root = boxRoot.Transform;
        box.Cap = lid.Transform;
        box.CapSprite = lid;
        box.ShadowGiftBox = shadow;
        box.ParticleOpenGiftBox.Add(ServingParticles.Add(boxRoot, "Confetti", new Vector3(0f, 0.6f, -0.3f), ServingParticles.GiftConfetti));
        // Under Root, so the icons start from wherever the box stands at the tap.
        box.InstantiateWp = boxRoot.AddChild("IconsStart", IconsStart).Transform;
        box.IngridientsRoot = root.Add("GiftIcons", new Vector3(0f, 0f, GiftIconsZ)).Transform;
        box.TransitMoveWp = root.Add("GiftTransit", TransitPosition).Transform;
        var slots = root.Add("GiftSlots", SlotsPosition);
        // The slots share one point until PrepareWps switches on one per icon and spreads them.
        for (int i = 0; i < GiftSlots; i++) box.IngridientsWps.Add(slots.AddChild($"Slot{i}").Transform);
        box.IngridientsWpsRoot = slots.Transform;
        var chest = heroine.Position + HeroineChest;
        // Worked out once, here: moving the heroine later leaves this point behind. Her z is
        // dropped to keep the icons at their own depth.
        box.ZurlaWp = root.Add("ZurlaWp", new Vector3(chest.X, chest.Y, GiftIconsZ)).Transform;
        box.BlackScreen = toolSet.UiBlackScreen;
        go.SetActive(false);
        return box;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, string sprite, Vector3 at, float size)
    {
        var renderer = parent.AddChild(name, at).AddComponent<SpriteRenderer>();
        renderer.Sprite = parent.World.Rendering.LoadSprite(sprite);
        Fit(renderer, new Vector2(size));
        return renderer;
    }
}
