/*
 * Registers templates for the sauce bowls and builds them all from the same parts. Register ties
 * three template paths to a sauce, a sprite and a drop colour; Add wraps these in a callback, so
 * Build works on the root object that the template system passes in. Build makes the draggable
 * item, stacks the bowl's pictures under it, and wires them, the painting brush and two particle
 * emitters into a SauceBowl.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Games.MaskPainting;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The sauce bowls of the pizza level: the tomato sauce's, the cream sauce's and the default one
/// (tomato). Each is the bowl the sauce level filled, with the brush that paints its sauce on the
/// pizza and the drops that fall from its lip while it pours.
/// </summary>
public static class PizzaCookingBowls
{
    public const string BowlName = "SauceBowl";
    public const string PictureName = "Picture";
    public const string BrushName = "Brush";

    private static readonly Vector2 TouchBox = new(2.8f, 2.2f);
    private static readonly Vector2 BowlSize = new(2.8f, 2.1f);
    /// <summary>
    /// Smaller Z is nearer the viewer, so the back (0.01), sauce (-0.03), pastry brush (-0.04) and
    /// front (-0.06) overlap in that order, and the sauce and brush appear to be inside the bowl.
    /// </summary>
    private static readonly Vector3 SauceAt = new(0f, 0.3f, -0.03f);
    private const float SauceSize = 2.0f;
    private const float SauceFlatten = 0.32f;
    private static readonly Vector3 BrushPictureAt = new(0.55f, 0.75f, -0.04f);
    private static readonly Vector2 BrushPictureBox = new(1.2f, 1.2f);
    private const float BrushPictureTurn = 15f;
    private static readonly Vector3 ShadowOffset = new(0f, -0.95f, 0.3f);
    private static readonly Vector2 ShadowSize = new(2.7f, 0.5f);
    /// <summary>The lip the sauce runs over when the bowl tips toward the pizza (to the left).</summary>
    private static readonly Vector3 LipAt = new(-1.3f, 0.35f, -0.1f);
    /// <summary>The drops leave the tipped bowl's lip downwards (the bowl tips 80 degrees to the left) and fall.</summary>
    private const float DropsDirection = 270f - SauceBowl.BowlInclinationDegree;
    private static readonly Vector2 DropsGravity = new(0f, -6f);
    private static readonly Color SparkleColor = new(1f, 0.95f, 0.6f);
    private static readonly Color TomatoColor = new(0.85f, 0.15f, 0.1f), CreamColor = new(1f, 0.97f, 0.88f);

    public static void Register(World world)
    {
        Add(world, BowlFactory.PathOf(IngridientId.TomatoSauce), IngridientId.TomatoSauce, SpriteNames.Kitchen.SauceTomato, TomatoColor);
        Add(world, BowlFactory.PathOf(IngridientId.CreamSauce), IngridientId.CreamSauce, SpriteNames.Kitchen.SauceCream, CreamColor);
        Add(world, $"{BowlFactory.PrefabPath}/{BowlFactory.DefaultName}", IngridientId.TomatoSauce, SpriteNames.Kitchen.SauceTomato, TomatoColor);
    }

    private static void Add(World world, string path, IngridientId sauce, string sprite, Color color)
    {
        // A path that already has a template keeps it, so a second call of Register on the same
        // world adds nothing.
        if (!world.Templates.Has(path)) world.Templates.Register(path, root => Build(root, sauce, sprite, color));
    }

    private static void Build(GameObject root, IngridientId sauce, string sprite, Color color)
    {
        // The two changes below go to a clone, so the settings object that Read returned keeps its
        // own values.
        var settings = DragSettingsConfig.Read(root.World).Clone();
        settings.InstallByClick = true;
        settings.HoldSize = Vector2.One;
        var drag = CookingIngridientParts.DragItemOn(root, TouchBox, settings, ShadowOffset, ShadowSize);
        var item = drag.Item.GameObject;

        var picture = item.AddChild(PictureName);
        var model = picture.AddChild("Model");
        var back = model.AddPicture("Back", SpriteNames.Kitchen.Bowl, BowlSize, 0.01f);
        var holder = model.AddComponent<IngridientLayersHolder>();
        // The bowl comes in already filled, so its sauce has to show from the start.
        holder.HideOnAwake = false;
        var flat = model.AddChild("Sauce", SauceAt);
        // Scaling only Y flattens the sauce into an ellipse, as a surface seen at a slant: a
        // height of 2.0 comes to 0.64. The scale sits on the parent, apart from the size given to
        // the layer.
        flat.Transform.LocalScale = new Vector3(1f, SauceFlatten, 1f);
        var layer = IngridientLayerParts.Fading(holder, flat, sauce, sprite, Vector3.Zero, SauceSize);
        // The pastry brush stands in the sauce, leaning out over the rim.
        var brushPicture = model.AddChild("PastryBrush", BrushPictureAt).AddPicture("Picture", GameplaySprites.PizzaCooking.SauceBrush, BrushPictureBox);
        brushPicture.Transform.LocalEulerAngles = new Vector3(0f, 0f, BrushPictureTurn);
        var front = model.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BowlSize, -0.06f);
        // Only the bowl's two walls are listed here; the sauce and the pastry brush are not.
        drag.SpritesForSpirit.AddRange([back, front]);

        var bowl = root.AddComponent<SauceBowl>();
        bowl.DragBowl = drag;
        bowl.Picture = picture.Transform;
        bowl.BowlModel = model.Transform;
        bowl.IngridientLayer = layer;
        bowl.IngridientId = sauce;
        // The painting brush hangs on the root, not under the picture or model, so turning either
        // of those does not turn it.
        var brush = root.AddChild(BrushName);
        brush.AddComponent<MaskPaintingBrush>();
        bowl.FillingBrush = brush.Transform;
        bowl.SpreadParticle = Drops(model.AddChild("Drops", LipAt), color);
        bowl.ParticleSpawn = Sparkles(root);
    }

    /// <summary>
    /// The emitter is a child of the model, so its angle turns with the bowl. With a tip of 80
    /// degrees the direction is 270 - 80 = 190 in the model's own frame, and the tip brings it back
    /// to 270, straight down. The lip at X -1.3 lies just inside the bowl's left edge at -1.4.
    /// </summary>
    private static ParticleEmitter Drops(GameObject at, Color color) => KitchenParticles.Continuous(at,
        new KitchenParticles.Look(24f, 0.4f, 0.7f, 1.5f, 2.5f, 25f, 0.3f, 0.15f, color, color.WithAlpha(0.4f), DropsDirection, DropsGravity));

    /// <summary>
    /// The sparkles hang on the root, so they stay upright when the model tips, and they fade to
    /// full transparency in their own colour.
    /// </summary>
    private static ParticleEmitter Sparkles(GameObject root) => KitchenParticles.Burst(root.AddChild("Spawn", new Vector3(0f, 0.3f, -0.5f)), 16, 0.4f,
        new KitchenParticles.Look(0f, 0.4f, 0.7f, 1.5f, 3f, 180f, 0.25f, 0.05f, SparkleColor, SparkleColor.WithAlpha(0f)));
}
