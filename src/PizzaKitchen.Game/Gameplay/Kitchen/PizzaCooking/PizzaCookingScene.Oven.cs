using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The oven with its fire, its bar and the add-fire button; the peel; the box; and the can opener.</summary>
public sealed partial class PizzaCookingScene
{
    public const string OvenName = "Oven";
    public const string AddFireButtonName = "AddFireButton";
    public const string ShovelName = "Shovel";
    public const string PizzaBoxName = "PizzaBox";
    public const string OpenerName = "Opener";

    // The oven stands on the table in the middle; its mouth (136 of its 320 pixels wide) takes the pizza.
    private static readonly Vector3 OvenPosition = new(0f, 0.3f, 1f);
    private static readonly Vector2 OvenSize = new(10.4f, 10.4f);
    private static readonly Vector3 OvenPizzaPlace = new(0f, -1.9f, -1.5f);
    /// <summary>The fire licks up at both sides of the mouth, in front of the pizza.</summary>
    private static readonly Vector3[] FirePlaces = [new(-2.7f, -2.2f, -2f), new(2.7f, -2.2f, -2f), new(-1.6f, 0.7f, -0.5f), new(1.6f, 0.7f, -0.5f)];
    private const float FireSize = 1.6f;
    /// <summary>The fire button: 1.9 units, over 200 of the screen's 1080 lines, right of the oven.</summary>
    public static readonly Vector3 AddFireButtonPosition = new(5.2f, -2.4f, -2f);
    public static readonly Vector2 AddFireButtonBox = new(1.9f, 1.9f);
    // The baking bar above the oven's mouth, slid up out of sight until the baking starts.
    private static readonly Vector3 BakingBarPlace = new(0f, 3.4f, -2f);
    private const float BakingBarLength = 5f, BakingBarHeight = 0.42f, BakingBarHidden = 3f;
    private static readonly Color BakingBarTrack = new(0.3f, 0.18f, 0.12f, 0.6f), BakingBarFill = Color.White;
    private static readonly Vector2 BakingBarIconBox = new(1.1f, 1.1f);
    private static readonly Color SteamColor = new(1f, 1f, 1f, 0.5f);

    // The peel comes in from the left, its blade's middle on its origin, behind the pizza.
    private static readonly Vector3 ShovelStart = new(-16f, -1.25f, 0.3f);
    private static readonly Vector2 ShovelBox = new(11.2f, 5.6f);
    private static readonly Vector3 ShovelPictureOffset = new(-3.0f, 0f, 0f);

    // The box rises from below to the middle of the table; the lid opens up from its upper edge.
    private static readonly Vector3 BoxPosition = new(0f, -1.6f, -3f);
    private static readonly Vector2 BoxSize = new(6.2f, 6.2f);
    private static readonly Vector2 LidSize = new(6.2f, 2.82f);
    private static readonly Vector3 LidHinge = new(0f, 2.9f, 0.1f);
    /// <summary>The closed lid overlaps the tray's walls a little, so no crust shows past it.</summary>
    private static readonly Vector2 ClosedLidSize = new(6.5f, 6.5f);
    private static readonly Vector3 ClosedLidOffset = new(0f, 0.1f, 0f);

    /// <summary>The opener waits off the top right, in front of the cans it opens.</summary>
    private static readonly Vector3 OpenerPosition = new(9f, 5f, -6.5f);
    private static readonly Vector2 OpenerBox = new(2.2f, 1.1f);

    private static Transform Opener(GameObject toolSet)
    {
        var opener = toolSet.AddChild(OpenerName, OpenerPosition);
        opener.AddPicture("Picture", SpriteNames.Kitchen.CanOpener, OpenerBox);
        return opener.Transform;
    }

    private static void BuildBaking(SceneRoot root, PizzaBakingStage stage, BakingToolSet toolSet, PizzaCookingController level)
    {
        stage.PizzaCookingController = level;
        stage.OvenBaker = Oven(root);

        var shovel = root.Add(ShovelName, ShovelStart);
        shovel.AddPicture("Picture", GameplaySprites.PizzaCooking.Peel, ShovelBox).Transform.LocalPosition = ShovelPictureOffset;
        toolSet.Shovel = shovel.Transform;
        stage.Shovel = shovel.Transform;

        var boxObject = root.Add(PizzaBoxName, BoxPosition);
        var box = boxObject.AddComponent<PizzaBox>();
        var boxRoot = boxObject.AddChild("BoxRoot");
        boxRoot.AddPicture("Tray", GameplaySprites.PizzaCooking.PizzaBoxOpen, BoxSize, 0.2f);
        var lid = boxRoot.AddChild("OpenLid", LidHinge).AddComponent<SpriteRenderer>();
        lid.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.PizzaCooking.PizzaBoxLid).WithPivot(new Vector2(0.5f, 0f));
        lid.DrawMode = SpriteDrawMode.Sliced;
        lid.Size = LidSize;
        box.CapOpened = lid;
        box.CamClosed = boxRoot.AddPicture("ClosedLid", SpriteNames.Kitchen.PizzaBox, ClosedLidSize, -0.3f);
        box.CamClosed.Transform.LocalPosition += ClosedLidOffset;
        box.CamClosed.GameObject.SetActive(false);
        box.PizzaWp = boxRoot.AddChild("PizzaWp", new Vector3(0f, 0f, -0.1f)).Transform;
        box.BoxRoot = boxRoot.Transform;
        stage.PizzaBox = box;
    }

    private static OvenBaker Oven(SceneRoot root)
    {
        var go = root.Add(OvenName, OvenPosition);
        go.AddPicture("Picture", SpriteNames.Kitchen.Oven, OvenSize);
        var oven = go.AddComponent<OvenBaker>();
        oven.PizzaPlace = go.AddChild("PizzaPlace", OvenPizzaPlace - OvenPosition).Transform;
        foreach (var at in FirePlaces)
        {
            var fire = go.AddChild("Fire", at - OvenPosition).AddPicture("Picture", SpriteNames.Kitchen.Flame, new Vector2(FireSize, FireSize));
            fire.Color = fire.Color.WithAlpha(0f);
            oven.FireSprites.Add(fire);
        }
        oven.ParticlesSteam = Steam(go);

        var button = go.AddChild(AddFireButtonName, AddFireButtonPosition - OvenPosition);
        button.AddComponent<BoxCollider>().Size = AddFireButtonBox;
        button.AddComponent<TouchItem>();
        button.AddComponent<PressScaleItem>();
        button.AddPicture("Picture", GameplaySprites.PizzaCooking.AddFireButton, AddFireButtonBox);
        oven.ButtonAddFire = button.AddComponent<AbstractExtendedButton>();
        button.SetActive(false);

        oven.ProgressBar = BakingBar(go);
        // The oven shows only once the pizza comes to it.
        go.SetActive(false);
        return oven;
    }

    private static SimpleProgressBar BakingBar(GameObject oven)
    {
        var place = oven.AddChild("BakingBarPlace", BakingBarPlace - OvenPosition);
        var barObject = place.AddChild("BakingBar", new Vector3(0f, BakingBarHidden, 0f));
        Stretched(barObject.AddPicture("Track", SpriteNames.Ui.ProgressBarFill, new Vector2(BakingBarLength, BakingBarHeight)), BakingBarTrack, 0f);
        var mask = barObject.AddChild("Mask", new Vector3(-BakingBarLength / 2f, 0f, -0.05f));
        Stretched(mask.AddPicture("Fill", SpriteNames.Ui.ProgressBarFill, new Vector2(BakingBarLength, BakingBarHeight)), BakingBarFill, BakingBarLength / 2f);
        var icon = barObject.AddChild("Icon", new Vector3(-BakingBarLength / 2f - 0.4f, 0f, -0.1f));
        icon.AddPicture("Picture", SpriteNames.Kitchen.Flame, BakingBarIconBox);
        var bar = barObject.AddComponent<SimpleProgressBar>();
        bar.Mask = mask.Transform;
        bar.PulsingBubble = icon.Transform;
        bar.ProgressBarHeight = BakingBarHidden;
        return bar;
    }

    private static void Stretched(SpriteRenderer renderer, Color color, float centreX)
    {
        renderer.Size = new Vector2(BakingBarLength, BakingBarHeight);
        renderer.Color = color;
        renderer.Transform.LocalPosition = new Vector3(centreX, 0f, renderer.Transform.LocalPosition.Z);
    }

    private static ParticleEmitter Steam(GameObject oven) => KitchenParticles.Continuous(oven.AddChild("Steam", new Vector3(0f, 1.8f, -2.5f)),
        new KitchenParticles.Look(5f, 1.2f, 2f, 0.6f, 1.1f, 30f, 0.5f, 1.2f, SteamColor, SteamColor.WithAlpha(0f)));
}
