/*
 * Builds the objects of the rolling stage and wires them together. BuildRolling makes the dough
 * and the pin, gives the pin a reference to the dough, and hands both to the stage. Dough is
 * called once for each shape and pairs two pictures with an AnimationPlayer, whose controller
 * comes from RollController. That controller's single state follows the Blend parameter, so the
 * dough's look depends on a value set from outside rather than on elapsed time.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The dough lying on its flour (a ball that the float "Blend" rolls flat; a tree for the festive pizza) and the pin that drops onto the table.</summary>
public sealed partial class PizzaCookingScene
{
    public const string RollingDoughName = "RollingDought";
    public const string RollingPinName = "RollingPin";
    public const string DoughName = "Dough";
    public const string ChristmasTreeDoughName = "DoughChristmasTree";

    /// <summary>The pin waits above the screen and drops to y -3, its lowest, from where it rolls up to <see cref="PinTop"/>.</summary>
    private static readonly Vector3 PinStart = new(0f, 9f, RollingPin.TrackZ);
    /// <summary>
    /// The bottom is the rolling stage's own start offset, so the place the pin drops to and the
    /// lowest point of its track change together.
    /// </summary>
    private const float PinBottom = DoughtRollingStage.StartPositionYOffset, PinTop = 0.5f;
    private static readonly Vector2 PinBox = new(6.4f, 2.4f);
    private static readonly Vector2 PinTouchBox = new(6.4f, 1.6f);
    /// <summary>Grain lines round the barrel (176 of the picture's 256 pixels wide, 62 high).</summary>
    private const int PinGrains = 4;
    private static readonly Vector2 GrainSize = new(3.9f, 0.07f);
    /// <summary>
    /// Kept below the drawn barrel's radius so the lines stay on the wood: if the picture fills its
    /// 6.4 units, 256 pixels give 0.025 each, and a barrel 62 pixels high has a radius of about
    /// 0.78. In the same way 176 pixels make 4.4 units, wider than the 3.9 of a line.
    /// </summary>
    private const float GrainRadius = 0.6f;
    private static readonly Color GrainColor = new(0.72f, 0.47f, 0.22f);
    /// <summary>About two and a half seconds of rolling at full speed.</summary>
    private const float MaxRollingDistance = 30f;

    // The dough: a ball on a patch of flour that spreads into the pizza's base.
    private const float BallSize = 2.6f;
    /// <summary>
    /// With a length of 1, the key times in RollController can be read directly as Blend values
    /// from 0 to 1.
    /// </summary>
    private const float RollSeconds = 1f;
    private const float BallStartScale = 1f, BallEndScale = 1.7f;
    private const float DiscStartScale = 0.55f;
    private const float FlourSize = 5.2f;
    private static readonly Color FlourColor = new(1f, 0.99f, 0.95f);

    private static void BuildRolling(SceneRoot root, DoughtRollingStage stage, Camera camera, PizzaCookingController level)
    {
        var place = root.Add(RollingDoughName, PizzaPlace with { Z = -0.5f });
        var dought = place.AddComponent<RollingDought>();
        dought.MaxRollingDistance = MaxRollingDistance;
        var flour = place.AddPicture("Flour", SpriteNames.Kitchen.SauceCream, new Vector2(FlourSize, FlourSize), 0.2f);
        flour.Color = FlourColor;
        dought.FlourSprite = flour;
        // Both shapes are built here and take their sizes from PizzaBlankTemplates. The disc ends
        // at scale 1, so the rolled base matches the size of the pizza's blank.
        dought.AnimDough = Dough(place, DoughName, SpriteNames.Kitchen.PizzaBaseRaw, new Vector2(PizzaBlankTemplates.BlankDiameter));
        dought.AnimDoughChristmasTree = Dough(place, ChristmasTreeDoughName, SpriteNames.Kitchen.TreeBaseRaw, PizzaBlankTemplates.TreeSize);
        stage.RollingDought = dought;
        stage.PizzaCookingController = level;

        var holder = root.Add(RollingPinName + "Holder", PinStart);
        var pinObject = holder.AddChild(RollingPinName);
        pinObject.AddComponent<BoxCollider>().Size = PinTouchBox;
        pinObject.AddComponent<TouchItem>();
        // This transform has no picture of its own. The pin and RollingPinPicture both receive it,
        // so the turn can be shared while the flat picture of the pin stays unrotated.
        var model = pinObject.AddChild("RotatingModel");
        pinObject.AddPicture("Picture", SpriteNames.Kitchen.RollingPin, PinBox);
        var picture = pinObject.AddComponent<RollingPinPicture>();
        picture.RotatingModel = model.Transform;
        picture.BarrelRadius = GrainRadius;
        for (int i = 0; i < PinGrains; i++)
        {
            var grain = pinObject.AddChild("Grain" + i, new Vector3(0f, 0f, -0.02f));
            // The line is a white pixel stretched to size by its transform, 3.9 wide and 0.07
            // high. All the lines start at the same spot, and their placing round the barrel is
            // left to RollingPinPicture.
            grain.Transform.LocalScale = new Vector3(GrainSize, 1f);
            var line = grain.AddComponent<SpriteRenderer>();
            line.Sprite = PopupParts.WhitePixel(root.World);
            line.Color = GrainColor;
            picture.Grains.Add(line);
        }
        var pin = pinObject.AddComponent<RollingPin>();
        pin.MinYPosition = PinBottom;
        pin.MaxYPosition = PinTop;
        pin.SceneCamera = camera;
        pin.RollingDought = dought;
        pin.RotatingModel = model.Transform;
        // The target starts at the bottom of the track, where the drop ends, and not at the
        // holder's height of 9.
        pin.MousePos = new Vector3(PinStart.X, PinBottom, RollingPin.TrackZ);
        // The pin starts enlarged equally in X and Y by the full perspective amount, which goes
        // with its start at the low end of the track.
        pinObject.Transform.LocalScale = new Vector3(1f + RollingPin.PerspectiveScaleYDistance, 1f + RollingPin.PerspectiveScaleYDistance, 1f);
        stage.RollingPin = pin;
    }

    /// <summary>The dough as a ball that "Blend" flattens: the ball spreads and fades into the raw base of the pizza's shape.</summary>
    private static AnimationPlayer Dough(GameObject place, string name, string baseSprite, Vector2 baseSize)
    {
        var go = place.AddChild(name);
        // Each picture sits under an empty parent: the clip scales the parent and fades the
        // picture, so the size set on the picture is not overwritten. The names Disc, Ball and
        // Picture must match the track paths in RollController.
        go.AddChild("Disc").AddPicture("Picture", baseSprite, baseSize);
        go.AddChild("Ball", new Vector3(0f, 0f, -0.05f)).AddPicture("Picture", SpriteNames.Kitchen.DoughBall, new Vector2(BallSize, BallSize));
        var player = go.AddComponent<AnimationPlayer>();
        player.Controller = RollController(name);
        return player;
    }

    private static AnimatorController RollController(string name)
    {
        // At Blend 0.5 the ball is at scale 1.525 and the disc at about 0.89, since OutQuad turns
        // 0.5 into 0.75, and both pictures are about 0.87 opaque. The disc is fully opaque at 0.7,
        // before the ball has vanished at 0.85, so the dough never shows a gap during the change.
        var controller = new AnimatorController(name).AddFloat(RollingDought.BlendParam);
        var layer = controller.AddLayer("Base");
        layer.AddState("Roll", new AnimationClip("Roll", RollSeconds)
                .Add(AnimationTrack.Keys("Ball", AnimatedProperty.Scale, new AnimationKey(0f, BallStartScale), new AnimationKey(RollSeconds, BallEndScale, Ease.OutQuad)))
                .Add(AnimationTrack.Keys("Ball/Picture", AnimatedProperty.Alpha, new AnimationKey(0f, 1f), new AnimationKey(0.3f, 1f), new AnimationKey(0.85f, 0f, Ease.InQuad)))
                .Add(AnimationTrack.Keys("Disc", AnimatedProperty.Scale, new AnimationKey(0f, DiscStartScale), new AnimationKey(RollSeconds, 1f, Ease.OutQuad)))
                .Add(AnimationTrack.Keys("Disc/Picture", AnimatedProperty.Alpha, new AnimationKey(0f, 0f), new AnimationKey(0.15f, 0f), new AnimationKey(0.7f, 1f, Ease.OutQuad))))
            .FollowParameter(RollingDought.BlendParam);
        return controller;
    }
}
