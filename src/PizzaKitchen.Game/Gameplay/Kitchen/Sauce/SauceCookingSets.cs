using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Tutorial;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>
/// The sauce level's cooking sets, laid out on the table right of the stove: the tomato set (a jar
/// of tomato paste opened and poured, olive oil with its cap, salt, a tomato squeezed) for every
/// pizza without its own, and the cream set (a cream carton poured, a lemon squeezed, salt) for the
/// cream pizzas. Also the pan's content layers and the sauce layers of pan and bowl.
/// </summary>
public static class SauceCookingSets
{
    public const string IngridientPrefix = "Ingridient";
    public const string LidName = "Lid";
    public const string SqueezeButtonName = "SqueezeButton";
    private const string JarStartVoice = "v_SauceCooking.Jar.Start";
    private const string SqueezeStartVoice = "v_SauceCooking.Squeeze.Start";

    private enum Prep { Pour, Bottle, Jar, Squeeze }

    private readonly record struct Item(IngridientId Id, Prep Prep, string Sprite, Vector3 At);

    private const float BackRowY = -2.0f, BackRowZ = -1f, FrontRowY = -3.95f, FrontRowZ = -1.1f;
    private const float LeftColumnX = 2.9f, RightColumnX = 5.0f;

    /// <summary>The tomato sauce set, in the order the ingredients stand.</summary>
    public static readonly IReadOnlyList<(IngridientId Id, Vector3 At)> TomatoPlaces = Places(TomatoItems());
    /// <summary>The cream sauce set.</summary>
    public static readonly IReadOnlyList<(IngridientId Id, Vector3 At)> CreamPlaces = Places(CreamItems());

    private static Item[] TomatoItems() =>
    [
        new(IngridientId.TomatoCream, Prep.Jar, SpriteNames.Kitchen.Jar, new(LeftColumnX, FrontRowY, FrontRowZ)),
        new(IngridientId.OliveOil, Prep.Bottle, SpriteNames.Kitchen.OilBottle, new(LeftColumnX, BackRowY, BackRowZ)),
        new(IngridientId.Salt, Prep.Pour, SpriteNames.Kitchen.SaltPack, new(RightColumnX, BackRowY, BackRowZ)),
        new(IngridientId.Tomato, Prep.Squeeze, GameplaySprites.Ingridient(IngridientId.Tomato), new(RightColumnX, FrontRowY, FrontRowZ)),
    ];

    private static Item[] CreamItems() =>
    [
        new(IngridientId.Cream, Prep.Pour, GameplaySprites.Ingridient(IngridientId.Cream), new(LeftColumnX, FrontRowY, FrontRowZ)),
        new(IngridientId.Lemon, Prep.Squeeze, GameplaySprites.Ingridient(IngridientId.Lemon), new(RightColumnX, FrontRowY, FrontRowZ)),
        new(IngridientId.Salt, Prep.Pour, SpriteNames.Kitchen.SaltPack, new(RightColumnX, BackRowY, BackRowZ)),
    ];

    /// <summary>What each ingredient looks like in the pan: a blob in its colour that falls in from above.</summary>
    private static readonly (IngridientId Id, Vector2 At, Vector2 Size, Color Tint)[] PanLayers =
    [
        (IngridientId.TomatoCream, new(0f, 0f), new(2.8f, 0.8f), new(0.85f, 0.16f, 0.1f)),
        (IngridientId.OliveOil, new(-0.3f, 0.08f), new(1.6f, 0.45f), new(0.98f, 0.82f, 0.22f)),
        (IngridientId.Salt, new(0.7f, 0.12f), new(0.8f, 0.3f), Color.White),
        (IngridientId.Tomato, new(0.2f, -0.05f), new(1.8f, 0.55f), new(0.95f, 0.25f, 0.18f)),
        (IngridientId.Cream, new(0f, 0f), new(2.8f, 0.8f), new(1f, 0.97f, 0.9f)),
        (IngridientId.Lemon, new(-0.5f, 0.1f), new(1.2f, 0.4f), new(1f, 0.9f, 0.3f)),
    ];
    private static readonly Vector3 PourFrom = new(0f, 1.2f, 0f);
    private const float PourFromScale = 0.3f;
    private const float PanSauceSize = 2.9f;
    private const float SauceFlatten = 0.32f;

    // Preparation steps, in world units.
    /// <summary>The squeeze button lies this far in front of the fruit (which rises at about z -2): nearer than the input locker (z -8), not past the camera (z -10).</summary>
    private const float SqueezeTouchZ = -6.5f;
    private const float PourTiltRight = -1f;
    private const float JarCloseUp = 2f;
    private static readonly Vector3 LidPlace = new(0f, 0.62f, -0.01f);
    private static readonly Vector2 LidBox = new(1.2f, 0.5f);
    /// <summary>On the jar (grown twice at z -5 while it is opened): in front of the input locker (z -8), not past the camera (z -10).</summary>
    private const float LidTouchZ = -1.9f;
    private static readonly Vector2 LidTouchBox = new(1.6f, 1.2f);
    private const int CircleDots = 10;
    private const float CircleRadius = 1.0f, CircleDotSize = 0.22f;
    private static readonly float[] SqueezeSizes = [1f, 0.82f, 0.62f];
    private static readonly Vector2 SqueezeTouchBox = new(2.4f, 2.4f);
    private static readonly Dictionary<IngridientId, Color> StreamColors = new()
    {
        [IngridientId.TomatoCream] = new(0.85f, 0.16f, 0.1f),
        [IngridientId.OliveOil] = new(0.95f, 0.8f, 0.2f),
        [IngridientId.Salt] = Color.White,
        [IngridientId.Cream] = new(1f, 0.98f, 0.92f),
    };

    /// <summary>The tomato set as the default; the cream set for each pizza of the catalogue with a cream sauce.</summary>
    public static void Register(World world)
    {
        Add(world, IngridientSetFactory.DefaultPathOf(GameActionId.SauceCooking), TomatoItems());
        var catalogue = new PizzaConfig();
        try
        {
            catalogue.Load(world.Resources, world.Log);
        }
        catch (GameDataException)
        {
            // The catalogue's service logs the fault; every pizza gets the tomato set meanwhile.
            return;
        }
        foreach (var pizza in catalogue.Pizzas)
            if (pizza.SauceType == IngridientId.CreamSauce) Add(world, IngridientSetFactory.PathOf(GameActionId.SauceCooking, pizza.PizzaId), CreamItems());
    }

    private static void Add(World world, string path, Item[] items)
    {
        if (world.Templates.Has(path)) return;
        world.Templates.Register(path, root =>
        {
            var set = root.AddComponent<CookingSet>();
            var settings = DragSettingsConfig.Read(root.World);
            foreach (var item in items) set.CookingIngridients.Add(Ingridient(root, item, settings));
        });
    }

    /// <summary>Each ingredient's blob in the pan, and the two sauces the mix turns into.</summary>
    public static void BuildPanLayers(IngridientLayersHolder holder, GameObject parent)
    {
        foreach (var (id, at, size, tint) in PanLayers)
        {
            var layer = IngridientLayerParts.Moving(holder, parent, id, SpriteNames.Kitchen.SauceCream, new Vector3(at, 0f), size.Y, PourFrom, PourFromScale);
            var picture = layer.Sprites[0];
            var scale = picture.Transform.LocalScale;
            picture.Transform.LocalScale = scale with { X = size.X / picture.Sprite!.Size.X };
            picture.Color = tint;
        }
        BuildSauceLayers(holder, parent, PanSauceSize);
    }

    /// <summary>The tomato and the cream sauce, flattened to the container's oval.</summary>
    public static void BuildSauceLayers(IngridientLayersHolder holder, GameObject parent, float size)
    {
        var flat = parent.AddChild("Sauces");
        flat.Transform.LocalScale = new Vector3(1f, SauceFlatten, 1f);
        IngridientLayerParts.Fading(holder, flat, IngridientId.TomatoSauce, SpriteNames.Kitchen.SauceTomato, Vector3.Zero, size);
        IngridientLayerParts.Fading(holder, flat, IngridientId.CreamSauce, SpriteNames.Kitchen.SauceCream, Vector3.Zero, size);
    }

    private static CookingIngridient Ingridient(GameObject set, Item look, DragSettings settings)
    {
        var ingridient = CookingIngridientParts.Draggable(set, IngridientPrefix + look.Id, look.Id, look.At, settings);
        var item = ingridient.DragItem!.Item.GameObject.AddChild(CookingIngridientParts.PropName);
        var root = item.AddChild("Root");
        var box = CookingIngridientParts.IngridientBox;
        if (look.Prep == Prep.Squeeze)
        {
            ingridient.Gameplays.Add(Squeeze(item, root, look.Sprite, box));
            return ingridient;
        }
        root.AddPicture("Picture", look.Sprite, box);
        var spill = CookingIngridientParts.Spill(item, root, StreamColors.GetValueOrDefault(look.Id, Color.White), look.At.X < PourTiltRight);
        if (look.Prep == Prep.Bottle) CookingIngridientParts.Cap(spill, root);
        if (look.Prep == Prep.Jar) ingridient.Gameplays.Add(Jar(item, root, spill));
        ingridient.Gameplays.Add(CookingIngridientParts.SpillStep(item, spill));
        return ingridient;
    }

    /// <summary>The jar comes close up and its lid is rubbed off, with a circle of dots round the lid as the hint.</summary>
    private static RollingBowlGameplay Jar(GameObject item, GameObject root, SpillingIngridient spill)
    {
        var lid = root.AddChild(LidName, LidPlace);
        var touch = lid.AddChild("Touch", new Vector3(0f, 0f, LidTouchZ));
        touch.AddComponent<BoxCollider>().Size = LidTouchBox;
        touch.AddComponent<TouchItem>();
        var cap = touch.AddComponent<RollingCanCap>();
        var turning = lid.AddChild("Turning");
        turning.AddPicture("Picture", SpriteNames.Kitchen.JarLid, LidBox);
        cap.RollingItem = turning.Transform;

        var circle = lid.AddChild("Circle", new Vector3(0f, 0f, -0.02f)).AddComponent<CircleTutorial>();
        circle.RotatingRoot = circle.Transform;
        for (int i = 0; i < CircleDots; i++)
        {
            var angle = MathF.Tau * i / CircleDots;
            var dot = circle.GameObject.AddPicture("Dot" + i, SpriteNames.Games.Dot, new Vector2(CircleDotSize, CircleDotSize));
            dot.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * CircleRadius, MathF.Sin(angle) * CircleRadius * 0.5f, 0f);
            circle.Sprites.Add(dot);
        }

        var step = item.AddChild("Open").AddComponent<RollingBowlGameplay>();
        step.StartVoiceKeys.Add(JarStartVoice);
        step.Cap = cap;
        step.BowlRoot = item.Transform;
        step.ScaleMultipiller = JarCloseUp;
        step.CircleTutorial = circle;
        step.SpillingIngridient = spill;
        return step;
    }

    /// <summary>The fruit rises over the pan and is squeezed a portion at a tap, shrinking each time.</summary>
    private static SqueezeGameplay Squeeze(GameObject item, GameObject root, string sprite, Vector2 box)
    {
        var squeezed = root.AddComponent<SqueezeIngridient>();
        for (int i = 0; i < SqueezeSizes.Length; i++)
        {
            var stage = root.AddPicture("Stage" + i, sprite, box * SqueezeSizes[i], -0.01f * i);
            if (i > 0) stage.Color = stage.Color.WithAlpha(0f);
            squeezed.Stages.Add(stage);
        }
        squeezed.CurrentStage = squeezed.Stages[0];

        var step = item.AddChild("Squeeze").AddComponent<SqueezeGameplay>();
        step.SqueezeIngridient = squeezed;
        step.StartVoiceKeys.Add(SqueezeStartVoice);
        step.SqueezeSfxKey = CookingIngridientParts.SpillSfxKey;
        var area = root.AddChild(SqueezeButtonName, new Vector3(0f, 0f, SqueezeTouchZ));
        area.AddComponent<BoxCollider>().Size = SqueezeTouchBox;
        area.AddComponent<TouchItem>();
        var button = area.AddComponent<AbstractExtendedButton>();
        button.Init(step.TappedHandler);
        button.TouchSound = false;
        area.SetActive(false);
        step.SqueezeButton = button;
        return step;
    }

    private static IReadOnlyList<(IngridientId, Vector3)> Places(Item[] items) => items.Select(i => (i.Id, i.At)).ToList();
}
