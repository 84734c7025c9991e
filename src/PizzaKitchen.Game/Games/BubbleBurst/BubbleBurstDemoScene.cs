/*
 * Builds the balloon scene in code. Build lays down the shared skeleton, background and tutorial
 * installer, then the spawner with its four markers and one template per balloon picture, then the
 * progress bar, and last hands the spawner and the bar to the two controllers. No balloon is
 * placed here: each template holds a callback to BuildBalloon, which assembles one when the
 * template is instantiated. Both star rows come from StarRow, so the gold one lies exactly over
 * the faint one as it widens.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>
/// The bubble burst demonstration: balloons float up over the kitchen from the bottom of the screen;
/// along the counter's front a row of pale stars turns gold, one share for each pop.
/// </summary>
public sealed class BubbleBurstDemoScene : SceneBuilder
{
    public const string SpawnerName = "Spawner";
    public static readonly Vector3 UpPosition = new(0f, 7.2f, 0f), DownPosition = new(0f, -7.2f, 0f);
    public static readonly Vector3 LeftPosition = new(-6f, 0f, 0f), RightPosition = new(6f, 0f, 0f);
    /// <summary>
    /// Units per second. The 14.4 units between the Down and Up markers take 9 s at 1.6 and about
    /// 5.5 s at 2.6.
    /// </summary>
    public const float MinSpeed = 1.6f, MaxSpeed = 2.6f;
    public const float MinDelay = 0.5f, MaxDelay = 1.1f;
    public static readonly Vector2 BalloonSize = new(3f, 3f);
    /// <summary>
    /// With the centre raised by 0.45 the circle reaches from -0.7 to 1.6 in height around the
    /// balloon's root, so a touch lower on the picture misses.
    /// </summary>
    public const float BalloonColliderRadius = 1.15f;
    public static readonly Vector3 BalloonColliderCentre = new(0.1f, 0.45f, 0f);
    /// <summary>On the counter's front, clear of the shelves and of both top corners.</summary>
    public static readonly Vector3 BarPosition = new(0f, -4.55f, -2f);
    /// <summary>
    /// Wider than the 7.68 of the star row, which leaves 0.31 free at either end.
    /// </summary>
    public static readonly Vector2 BarFrameSize = new(8.3f, 1.1f);
    /// <summary>Ten whole stars: the star picture is 1.28 units across, drawn at 0.6.</summary>
    public const float BarMaxWidth = 7.68f;
    public const float BarTileScale = 0.6f;
    /// <summary>The stars still to win show faintly in the empty bar.</summary>
    public const float BarSlotAlpha = 0.3f;
    public static readonly Vector3 HintOffset = new(0.4f, -0.9f, 0f);
    /// <summary>
    /// The end colour has zero alpha, so the confetti fades out as it ages.
    /// </summary>
    public static readonly Color ConfettiStart = new(1f, 0.9f, 0.4f), ConfettiEnd = new(1f, 0.5f, 0.7f, 0f);

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<DemoSceneInstaller, BubleBurstSceneController, BubleBurstSceneUIController>(root, new Color(0.75f, 0.9f, 1f));
        DemoScene.BuildFrame(root, parts.Camera, parts.UiRoot, SpriteNames.Kitchen.Background);
        root.Add("Tutorial").AddComponent<TutorialInstaller>();

        var markers = root.Add("Markers");
        var spawnerObject = root.Add(SpawnerName);
        var spawner = spawnerObject.AddComponent<BubleBurstSpawner>();
        spawner.UpPos = markers.AddChild("Up", UpPosition).Transform;
        spawner.DownPos = markers.AddChild("Down", DownPosition).Transform;
        spawner.LeftPos = markers.AddChild("Left", LeftPosition).Transform;
        spawner.RightPos = markers.AddChild("Right", RightPosition).Transform;
        spawner.MinSpeed = MinSpeed;
        spawner.MaxSpeed = MaxSpeed;
        spawner.MinDelay = MinDelay;
        spawner.MaxDelay = MaxDelay;
        spawner.PoolsParent = spawnerObject.AddChild("Balloons").Transform;
        // Each callback captures its own sprite, so every template keeps building the balloon of
        // its one picture.
        foreach (var sprite in SpriteNames.Games.Balloons)
            spawner.Items.Add(new Template(sprite.Replace("Games/", ""), go => BuildBalloon(go, sprite)));
        spawnerObject.AddComponent<BubbleBurstMovingTapTutorialObject>().Offset = HintOffset;

        var bar = parts.UiRoot.GameObject.AddChild("ProgressBar", BarPosition);
        bar.Layer = parts.UiRoot.GameObject.Layer;
        // Depth orders the bar's layers: frame at 0.1, slots at 0.05, gold stars at 0, the smaller
        // z being nearer the viewer.
        var frame = bar.AddChild("Frame", new Vector3(0f, 0f, 0.1f)).AddComponent<SpriteRenderer>();
        const float border = SpriteNames.Ui.ProgressBarFrameBorder;
        frame.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.ProgressBarFrame).WithBorder(border, border, border, border);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = BarFrameSize;
        var slots = StarRow(bar, "StarSlots", 0.05f);
        // Size is in the row's local units, which its scale of 0.6 shrinks: 7.68 / 0.6 = 12.8, or
        // ten stars of 1.28 with none cut off.
        slots.Size = new Vector2(BarMaxWidth / BarTileScale, slots.Sprite!.Size.Y);
        slots.Color = slots.Color.WithAlpha(BarSlotAlpha);
        var tiled = StarRow(bar, "Stars", 0f);
        // Zero width makes the bar start empty; the height is already a full star, so only the
        // width has to grow.
        tiled.Size = new Vector2(0f, tiled.Sprite!.Size.Y);
        var progress = bar.AddComponent<BubleBurstTiledProgressBar>();
        progress.TiledSprite = tiled;
        // The same 12.8 local units as the slots, so a full gold row ends where they end.
        progress.MaxWidth = BarMaxWidth / BarTileScale;

        parts.Controller.Spawner = spawner;
        parts.UiController.ProgressBar = progress;
    }

    /// <summary>A tiled row of stars growing to the right from the bar's left end.</summary>
    private static SpriteRenderer StarRow(GameObject bar, string name, float z)
    {
        var row = bar.AddChild(name, new Vector3(-BarMaxWidth / 2f, 0f, z));
        row.Transform.LocalScale = new Vector3(BarTileScale, BarTileScale, 1f);
        var tiled = row.AddComponent<SpriteRenderer>();
        // The pivot at the middle of the left edge pins that edge at x = -3.84; a centred pivot
        // would make the row widen both ways.
        tiled.Sprite = bar.World.Rendering.LoadSprite(SpriteNames.Ui.Star).WithPivot(new Vector2(0f, 0.5f));
        tiled.DrawMode = SpriteDrawMode.Tiled;
        return tiled;
    }

    /// <summary>A balloon: its picture, a touch circle on the round part, confetti for the pop.</summary>
    private static void BuildBalloon(GameObject root, string sprite)
    {
        var balloon = root.AddComponent<BubleBurstBaloon>();
        var circle = root.AddComponent<CircleCollider>();
        circle.Radius = BalloonColliderRadius;
        circle.Offset = new Vector2(BalloonColliderCentre.X, BalloonColliderCentre.Y);
        root.AddComponent<TouchItem>();
        // Pop fades and RestoreObject brings back only what is listed in Sprites, so a picture
        // left out would stay opaque during the pop.
        balloon.Sprites.Add(DemoScene.Picture(root.AddChild("Picture"), sprite, BalloonSize));

        var fx = root.AddChild("Confetti", new Vector3(0f, 0.2f, -0.1f)).AddComponent<ParticleEmitter>();
        // Only set up here; the balloon's Pop plays the burst.
        fx.SetOneShotBurst(18, duration: 0.1f);
        fx.MinLifetime = 0.3f;
        fx.MaxLifetime = 0.5f;
        fx.MinSpeed = 1f;
        fx.MaxSpeed = 2f;
        fx.Spread = 180f;
        fx.StartSize = 0.12f;
        fx.EndSize = 0.04f;
        fx.StartColor = ConfettiStart;
        fx.EndColor = ConfettiEnd;
        balloon.Particles = fx;
    }
}
