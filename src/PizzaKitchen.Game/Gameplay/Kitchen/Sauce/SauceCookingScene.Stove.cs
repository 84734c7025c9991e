using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>The stove with its flames and knob, the pan on it with its content and mix, the spoon, and the bowl the sauce goes into.</summary>
public sealed partial class SauceCookingScene
{
    public const string PanName = "SaucePan";
    public const string FireButtonName = "FireButton";
    public const string BowlName = "SauceBowl";
    public const string PourState = "Pour";

    // The stove stands on the table left of the middle; the pan sits on its top.
    public static readonly Vector3 StovePosition = new(-2.4f, -3.55f, 1f);
    private static readonly Vector2 StoveSize = new(5.4f, 2.2f);
    private static readonly Color StoveColor = new(0.42f, 0.45f, 0.52f);
    private static readonly Vector3 StoveTopPosition = new(-2.4f, -2.5f, 0.9f);
    private static readonly Vector2 StoveTopSize = new(5.8f, 0.35f);
    private static readonly Color StoveTopColor = new(0.25f, 0.27f, 0.32f);
    /// <summary>The knob on the stove's front: 1.8 units, 130 pixels even at 720 lines, for small fingers.</summary>
    public static readonly Vector3 FireButtonPosition = new(-2.4f, -3.75f, -1.5f);
    public static readonly Vector2 FireButtonBox = new(1.8f, 1.8f);
    /// <summary>The flames stand on the stove top and lick the pan's bottom, in front of it.</summary>
    private static readonly Vector3[] FlamePlaces = [new(-3.3f, -2.45f, -0.05f), new(-2.4f, -2.4f, -0.05f), new(-1.5f, -2.45f, -0.05f)];
    private const float FlameSize = 1.1f;

    public static readonly Vector3 PanPosition = new(-3.0f, -1.25f, 0f);
    private static readonly Vector2 PanSize = new(4.8f, 3.0f);
    /// <summary>The pan's inside (the picture is turned so its handle points away from the bowl): an oval right of the picture's middle.</summary>
    public static readonly Vector3 PanInside = new(0.6f, 0.25f, -0.1f);
    private static readonly Vector3 DropPoint = new(-2.4f, -1.0f, -2f);
    /// <summary>The jar comes up here to be opened, in front of the dimming (z -4).</summary>
    private static readonly Vector3 PourPoint = new(-2.4f, 1.4f, -5f);

    // The pour: the pan lifts toward the bowl and tips its content out.
    private const float PourLength = 2.6f;
    private const float PourLift = 1.4f, PourShift = 1.3f, PourTilt = -55f;

    // The mix spins inside the pan's oval.
    private const float MixZ = -0.2f;
    private const float MixFlatten = 0.3f;
    private static readonly (Vector2 Offset, float Size)[] MixLayers = [(Vector2.Zero, 2.9f), (new(0.4f, 0.15f), 2.0f), (new(-0.45f, -0.2f), 1.2f)];
    public static readonly Vector2 StirArea = new(2.4f, 0.6f);
    private const float SpoonZ = -0.4f;

    // The bowl waits off the right edge, tipped, and slides in under the pan's lip.
    private static readonly Vector3 BowlStart = new(10f, -2.55f, -0.3f);
    private const float BowlStartTurn = 20f;
    private static readonly Vector2 BowlSize = new(3.4f, 2.55f);
    private static readonly Vector3 BowlInside = new(0f, 0.35f, -0.05f);
    private static readonly Vector3 BowlShadowOffset = new(0f, -1.2f, 0.3f);
    private static readonly Vector2 BowlShadowSize = new(3.6f, 0.7f);
    private const float BowlSauceSize = 2.4f;
    private static readonly Vector3 SteamOffset = new(0f, 0.8f, -0.3f);
    private static readonly Color SteamColor = new(1f, 1f, 1f, 0.55f);

    private static SauceCookingPan Stove(SceneRoot root, CookingToolSet toolSet)
    {
        Block(root, "Stove", StovePosition, StoveSize, StoveColor);
        Block(root, "StoveTop", StoveTopPosition, StoveTopSize, StoveTopColor);
        var holder = root.Add(PanName, PanPosition);
        var pan = holder.AddComponent<SauceCookingPan>();
        foreach (var at in FlamePlaces)
        {
            var flame = root.Add("Flame", at).AddPicture("Picture", SpriteNames.Kitchen.Flame, new Vector2(FlameSize, FlameSize));
            flame.Color = flame.Color.WithAlpha(0f);
            pan.FireSprites.Add(flame);
        }

        var cooking = holder.AddChild("CookingPan");
        cooking.AddPicture("Picture", SpriteNames.Kitchen.Pan, PanSize).FlipX = true;
        var inside = cooking.AddChild("Inside", PanInside);
        var layers = inside.AddComponent<IngridientLayersHolder>();
        SauceCookingSets.BuildPanLayers(layers, inside.AddChild("Layers"));
        toolSet.SetIngridientLayersHolder(layers);
        pan.PanLayersHolder = layers;
        pan.CookingPan = cooking;
        // The pan tipped over, for a pour drawn without the animator; it waits hidden.
        var pourOut = holder.AddChild("PourOutPan");
        pourOut.AddPicture("Picture", SpriteNames.Kitchen.Pan, PanSize).FlipX = true;
        pourOut.Transform.LocalEulerAngles = new Vector3(0f, 0f, PourTilt);
        pourOut.SetActive(false);
        pan.PourOutPan = pourOut;
        pan.ParticleSteam = Steam(inside);

        var animator = holder.AddComponent<AnimationPlayer>();
        animator.Controller = PourController();
        pan.AnimatorPan = animator;

        var knob = root.Add(FireButtonName, FireButtonPosition);
        knob.AddComponent<BoxCollider>().Size = FireButtonBox;
        knob.AddComponent<TouchItem>();
        knob.AddComponent<PressScaleItem>();
        knob.AddPicture("Picture", SpriteNames.Kitchen.FireButton, FireButtonBox);
        knob.AddComponent<UniversalButton>().Actions.Add(pan.AddFire);
        return pan;
    }

    /// <summary>Idle on the stove until "Action"; then the pour, and the pan stays tipped.</summary>
    private static AnimatorController PourController()
    {
        var controller = new AnimatorController("SaucePan").AddTrigger(SauceCookingPan.ActionTrigger);
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", AnimationClip.Empty("Idle")).AddTransition(PourState).When(SauceCookingPan.ActionTrigger);
        layer.AddState(PourState, new AnimationClip(PourState, PourLength)
            .Add(AnimationTrack.Keys("", AnimatedProperty.PositionY, new AnimationKey(0f, 0f), new AnimationKey(0.6f, PourLift, Ease.OutQuad)))
            .Add(AnimationTrack.Keys("", AnimatedProperty.PositionX, new AnimationKey(0f, 0f), new AnimationKey(0.6f, PourShift, Ease.OutQuad)))
            .Add(AnimationTrack.Keys("", AnimatedProperty.Rotation, new AnimationKey(0.3f, 0f), new AnimationKey(1.1f, PourTilt),
                new AnimationKey(PourLength - 0.5f, PourTilt), new AnimationKey(PourLength, PourTilt * 0.6f))));
        return controller;
    }

    private static ParticleEmitter Steam(GameObject inside) => KitchenParticles.Continuous(inside.AddChild("Steam", SteamOffset),
        new KitchenParticles.Look(6f, 1.2f, 2f, 0.6f, 1.1f, 25f, 0.5f, 1.1f, SteamColor, SteamColor.WithAlpha(0f)));

    private static SauceCookingBowl Bowl(SceneRoot root)
    {
        var go = root.Add(BowlName, BowlStart);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, BowlStartTurn);
        var bowl = go.AddComponent<SauceCookingBowl>();
        var shadow = go.AddChild("Shadow", BowlShadowOffset).AddComponent<SpriteRenderer>();
        shadow.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Characters.Shadow);
        shadow.DrawMode = SpriteDrawMode.Sliced;
        shadow.Size = BowlShadowSize;
        shadow.Color = shadow.Color.WithAlpha(0f);
        bowl.ShadowSprite = shadow;
        go.AddPicture("Back", SpriteNames.Kitchen.Bowl, BowlSize, 0.1f);
        var inside = go.AddChild("Inside", BowlInside);
        var layers = inside.AddComponent<IngridientLayersHolder>();
        SauceCookingSets.BuildSauceLayers(layers, inside, BowlSauceSize);
        bowl.BowlLayersHolder = layers;
        go.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BowlSize, -0.3f);
        go.SetActive(false);
        return bowl;
    }

    private static SauceMixingStage MixingStage(SceneRoot root, CookingToolSet toolSet, SauceCookingPan pan, SauceCookingBowl bowl)
    {
        var go = root.Add(MixingStageName);
        var stage = go.AddComponent<SauceMixingStage>();
        stage.Toolset = toolSet;
        stage.FinallyVoiceKeys.AddRange(KitchenSceneParts.PraiseVoices);
        stage.SauceCookingPan = pan;
        stage.SauceCookingBowl = bowl;
        var funnel = MixingParts.Funnel(pan.CookingPan, PanInside with { Z = MixZ }, MixFlatten, MixLayers, [Color.White]);
        var gameplay = MixingParts.Gameplay(go, PanPosition + PanInside, StirArea, funnel, SpoonZ);
        stage.MixingGameplay = gameplay;
        return stage;
    }

    private static void Block(SceneRoot root, string name, Vector3 at, Vector2 size, Color color)
    {
        var renderer = root.Add(name, at).AddComponent<SpriteRenderer>();
        renderer.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.Panel);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.Color = color;
    }
}
