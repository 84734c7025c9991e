/*
 * Builds the grating step: a picture that sinks past a fixed mask, a hold area over it, a heap
 * that grows with a blend value, and a particle stream of shreds. Grating puts the picture, mask
 * and hold area into the item, because they belong to the topping, and the heap and shreds under
 * the step. Heap, Shreds and HalfMask each make one of these parts, and the RaspingGameplay that
 * Grating returns ties them together. The ingredient's drag item and shadow must be set up first,
 * since the step borrows the shadow.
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
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The grated topping: its picture that wears away under the mask, the touch area that holds it, the shreds and the heap.</summary>
public static partial class StuffHarvestingSets
{
    public const string HoldAreaName = "GrateHold";
    public const string HeapName = "Heap";
    public const string HeapState = "Heap";
    /// <summary>World units rubbed over the grater for a full heap.</summary>
    public const float GratingLength = 14f;
    private static readonly Vector2 GratedBox = new(1.6f, 1.6f);
    /// <summary>
    /// Half the height of GratedBox. Moved by this much, the picture spans -1.6 to 0, and its lower
    /// half is past the mask's line at -0.8. Change it along with the box.
    /// </summary>
    private static readonly Vector3 WornOffset = new(0f, -0.8f, 0f);
    private static readonly Vector2 HoldBox = new(1.7f, 1.7f);
    private const float HoldZ = -0.5f;
    private const int MaskWidth = 4, MaskHeight = 64;
    /// <summary>The heap grows on the board right of the grater.</summary>
    private static readonly Vector3 HeapOffset = new(1.75f, -0.35f, -0.2f);
    private static readonly Vector2 HeapBox = new(1.5f, 0.9f);
    private static readonly Vector3 ShredsPlace = new(0f, -0.2f, -0.3f);
    private static readonly Color ShredsColor = new(1f, 0.86f, 0.35f);
    public const string GrateLoopSfxKey = "s_Gameplay.StuffHarvesting.Grate";
    private static readonly List<string> GratingStartVoices = ["v_StuffHarvest.Grating.Start"];
    private static readonly List<string> GratingHintVoices = ["v_StuffHarvest.Grating.Tutor"];

    private static RaspingGameplay Grating(GameObject item, GameObject steps, IngridientId id, CookingIngridient ingridient)
    {
        var world = item.World;
        var grated = item.AddChild("Grated");
        var raspingIngridient = grated.AddComponent<RaspingIngridient>();
        // The picture gets a parent of its own so that it can sink while its siblings, the mask
        // and the hold area, keep their place.
        var picturePlace = grated.AddChild("PicturePlace");
        var picture = picturePlace.AddPicture("Picture", GameplaySprites.Ingridient(id), GratedBox);
        raspingIngridient.Ingridient = picturePlace.Transform;
        raspingIngridient.Picture = picture;
        raspingIngridient.MaxRaspingLocalOffset = WornOffset;
        // The mask's origin is the picture's bottom edge, y -0.8. At rest the whole picture is on
        // the opaque side, and only what sinks below that edge is worn away.
        raspingIngridient.RaspingMask = grated.AddChild("Mask", new Vector3(0f, -GratedBox.Y / 2f, 0f)).Transform;
        raspingIngridient.MaskTexture = HalfMask(world);

        var hold = grated.AddChild(HoldAreaName, new Vector3(0f, 0f, HoldZ));
        // At 1.7 the touch area reaches a little past the 1.6 picture on each side, and its z puts
        // it in front.
        hold.AddComponent<BoxCollider>().Size = HoldBox;
        hold.AddComponent<TouchItem>();
        var press = hold.AddComponent<RaspingCheckButtonPress>();
        press.TouchSound = false;
        hold.SetActive(false);

        var step = steps.AddChild("Grating").AddComponent<RaspingGameplay>();
        step.RaspingIngridient = raspingIngridient;
        step.RaspingCheckButtonPress = press;
        // Needs a DragItem on the ingredient: without one this line throws. The exclamation marks
        // only quiet the compiler and check nothing at run time.
        step.IngridientShadow = ingridient.DragItem!.Shadow!;
        // The hint stroke on the grater is about 1.72 long, so 14 units come to roughly eight
        // passes.
        step.RaspingLength = GratingLength;
        step.RaspingBunch = Heap(step.GameObject);
        step.RaspingParticles.Add(Shreds(step.GameObject));
        step.RaspingLoopSfxKey = GrateLoopSfxKey;
        step.PeacesToBowlSfxKey = PiecesIntoBowlSfxKey;
        step.StartVoiceKeys.AddRange(GratingStartVoices);
        step.TutorVoiceKeys.AddRange(GratingHintVoices);
        return step;
    }

    /// <summary>The heap, drawn by its animator's "Blend": from nothing to its full size.</summary>
    private static RaspingBunch Heap(GameObject parent)
    {
        var go = parent.AddChild(HeapName);
        // The offset sits on Pile and not on the picture, so the heap grows about its own middle
        // instead of sliding out from the step's origin.
        var picture = go.AddChild("Pile", HeapOffset);
        picture.AddPicture("Picture", SpriteNames.Harvesting.CheeseHeap, HeapBox);
        var animator = go.AddComponent<AnimationPlayer>();
        var controller = new AnimatorController(HeapName).AddFloat(AnimatorConsts.BlendValue);
        // The track finds its target by name, so "Pile" must match the child made above. The clip
        // lasts 1 and follows the blend value instead of time, so 0 shows nothing and 1 the full
        // heap; with the OutQuad ease, 0.5 already gives a scale of 0.75.
        controller.AddLayer("Base").AddState(HeapState, new AnimationClip(HeapState, 1f)
                .Add(AnimationTrack.Keys("Pile", AnimatedProperty.Scale, new AnimationKey(0f, 0f), new AnimationKey(1f, 1f, Ease.OutQuad))))
            .FollowParameter(AnimatorConsts.BlendValue);
        animator.Controller = controller;
        var bunch = go.AddComponent<RaspingBunch>();
        bunch.AnimedBunch = animator;
        go.SetActive(false);
        return bunch;
    }

    /// <summary>Shreds falling from under the grater while it is rubbed; they stand at the board's middle.</summary>
    private static ParticleEmitter Shreds(GameObject parent)
    {
        var go = parent.AddChild("Shreds");
        // Set in world space, so the place does not depend on where the step stands at this
        // moment: it comes to (0.9, -3.2, -4.3). If the step moves later, the shreds move with it.
        go.Transform.Position = StuffHarvestingScene.DropPoint + ShredsPlace;
        var fx = go.AddComponent<ParticleEmitter>();
        fx.PlayOnAwake = false;
        // At 24 a second and at most 0.6 seconds each, about 14 shreds are in the air at once.
        fx.EmissionRate = 24f;
        fx.MinLifetime = 0.35f;
        fx.MaxLifetime = 0.6f;
        fx.MinSpeed = 1f;
        fx.MaxSpeed = 2.2f;
        fx.Direction = -60f;
        fx.Spread = 60f;
        fx.Gravity = new Vector2(0f, -6f);
        fx.StartSize = 0.14f;
        fx.EndSize = 0.08f;
        fx.StartColor = ShredsColor;
        fx.EndColor = ShredsColor.WithAlpha(0.4f);
        return fx;
    }

    /// <summary>A mask texture opaque in its top half and clear in the bottom one.</summary>
    private static Texture HalfMask(World world)
    {
        var texels = new byte[MaskWidth * MaskHeight];
        // One byte per texel makes 4 x 64 = 256 bytes. The first 128, rows 0 to 31, are set to
        // 255, and the rest keep the zero of a new array. MaskHeight must stay even for the edge
        // to fall between two rows.
        Array.Fill(texels, byte.MaxValue, 0, MaskWidth * MaskHeight / 2);
        return world.Rendering.CreateTexture(MaskWidth, MaskHeight, texels, "GratingMask", TextureFormat.R8);
    }
}
