using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>The bowl with its ingredient layers and mix, the spoon, and the dough that drops out of it.</summary>
public sealed partial class DoughCookingScene
{
    public const string BowlName = "DoughBowl";
    public const string DragTargetName = "BowlDropPoint";
    public const string RollingDoughName = "RollingDough";
    public const string ChristmasTreeDoughName = "RollingDoughChristmasTree";

    // The bowl stands on the table in the middle; its picture is 4:3 and its inside is an oval
    // centred a little above the picture's middle.
    public static readonly Vector3 BowlPosition = new(0f, -2.0f, 0f);
    public static readonly Vector2 BowlSize = new(4.8f, 3.6f);
    private const float BowlBackZ = 0.2f, BowlFrontZ = -0.6f;
    public static readonly Vector3 BowlInside = new(0f, 0.49f, 0f);
    private static readonly Vector3 BowlShadowPosition = new(0f, -3.75f, 0.5f);
    private static readonly Vector2 BowlShadowSize = new(5.2f, 0.9f);
    /// <summary>Ingredients dropped near the bowl's middle go in; they glide there, then lift over the rim to pour.</summary>
    private static readonly Vector3 DropPoint = new(0f, -1.5f, -2f);
    private static readonly Vector3 PourPoint = new(0f, 0.6f, -2f);

    // The mix spins inside the oval: round layers squashed to its shape.
    private const float MixZ = -0.5f;
    private const float MixFlatten = 0.28f;
    private static readonly (Vector2 Offset, float Size)[] MixLayers = [(Vector2.Zero, 3.6f), (new(0.45f, 0.2f), 2.5f), (new(-0.55f, -0.25f), 1.5f)];
    /// <summary>The mix starts as flour, water and a touch of yolk, and ends the catalogue's dough colour.</summary>
    private static readonly Color[] DoughColors = [Rgb(255, 250, 238), Rgb(226, 236, 240), Rgb(250, 214, 120)];

    // The spoon stays in an oval a little inside the bowl's, leaning at most 15 degrees.
    public static readonly Vector2 StirArea = new(3.0f, 0.8f);
    private const float SpoonZ = -0.55f;
    // Where the dough lands for rolling, on the table where the bowl stood.
    public static readonly Vector3 RollingDoughPlace = new(0f, -2.9f, -0.5f);
    private static readonly Vector2 RollingDoughBox = new(3.0f, 3.0f);
    private static readonly Vector3 TreeStarOffset = new(0f, 1.05f, -0.05f);
    private static readonly Vector2 TreeStarBox = new(0.9f, 0.9f);
    private static readonly (Vector3 Offset, float Size)[] TreeSparkles = [(new(-1.1f, 0.6f, -0.05f), 0.45f), (new(1.15f, 0.35f, -0.05f), 0.35f)];
    private static readonly Color FlourPuff = new(1f, 0.98f, 0.92f, 0.95f);

    private static GameObject Bowl(SceneRoot root, DoughToolSet toolSet)
    {
        var bowl = root.Add(BowlName, BowlPosition);
        bowl.AddPicture("Back", SpriteNames.Kitchen.Bowl, BowlSize, BowlBackZ);
        var inside = bowl.AddChild("Inside", BowlInside);
        var layers = inside.AddComponent<DoughIngridientLayer>();
        BuildLayers(layers, inside.AddChild("Layers"));
        toolSet.SetIngridientLayersHolder(layers);
        bowl.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BowlSize, BowlFrontZ);
        return bowl;
    }

    private static DoughMixingStage MixingStage(SceneRoot root, DoughToolSet toolSet, GameObject bowl)
    {
        var go = root.Add(MixingStageName);
        var stage = go.AddComponent<DoughMixingStage>();
        stage.Toolset = toolSet;
        stage.StartVoiceKeys.AddRange(MixingStartVoices);
        stage.TutorVoices.AddRange(MixingHintVoices);
        stage.DoughColors.AddRange(DoughColors);
        stage.DoughBowl = bowl.Transform;
        stage.Dough = bowl.Transform.FindDeep(IngridientId.Dough.ToString())!;

        var shadow = root.Add("BowlShadow", BowlShadowPosition).AddComponent<SpriteRenderer>();
        shadow.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Characters.Shadow);
        shadow.DrawMode = SpriteDrawMode.Sliced;
        shadow.Size = BowlShadowSize;
        stage.BowlShadow = shadow;

        var funnel = MixingParts.Funnel(bowl, BowlInside with { Z = MixZ }, MixFlatten, MixLayers, DoughColors);
        var gameplay = MixingParts.Gameplay(go, BowlPosition + BowlInside, StirArea, funnel, SpoonZ);
        stage.MixingGameplay = gameplay;

        var place = root.Add("RollingDoughPlace", RollingDoughPlace);
        stage.DefaultRollingDough = RollingDough(place, RollingDoughName, festive: false);
        stage.RollingDoughChristmasTree = RollingDough(place, ChristmasTreeDoughName, festive: true);
        stage.FlourFx = FlourPuffFx(place);
        return stage;
    }

    private static Transform RollingDough(GameObject place, string name, bool festive)
    {
        var go = place.AddChild(name);
        go.AddPicture("Picture", SpriteNames.Kitchen.DoughBall, RollingDoughBox);
        if (festive)
        {
            go.AddPicture("Star", SpriteNames.Ui.Star, TreeStarBox).Transform.LocalPosition = TreeStarOffset;
            foreach (var (offset, size) in TreeSparkles)
                go.AddPicture("Sparkle", SpriteNames.Characters.Sparkle, new Vector2(size, size)).Transform.LocalPosition = offset;
        }
        go.SetActive(false);
        return go.Transform;
    }

    private static ParticleEmitter FlourPuffFx(GameObject place)
    {
        var fx = place.AddChild("FlourFx", new Vector3(0f, 0.2f, -0.3f)).AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(24, duration: 0.6f);
        fx.PlayOnAwake = false;
        fx.MinLifetime = 0.4f;
        fx.MaxLifetime = 0.8f;
        fx.MinSpeed = 1.5f;
        fx.MaxSpeed = 3.5f;
        fx.Spread = 180f;
        fx.StartSize = 0.45f;
        fx.EndSize = 0.1f;
        fx.StartColor = FlourPuff;
        fx.EndColor = FlourPuff.WithAlpha(0f);
        return fx;
    }

    private static Color Rgb(byte r, byte g, byte b) => PizzaConfig.Rgba(r, g, b);
}
