using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// Builds a character's rig below a root standing at its feet: a soft shadow, the body (a pivot at
/// the feet holding the picture, so breathing and hops squash from the ground), sparkles about the
/// head, an arm bone and a waving hand that follows it, an animation player and the voice that
/// moves the mouth. Sizes are in world units for a body <see cref="BodyHeight"/> tall at scale 1.
/// </summary>
public static class CharacterRig
{
    public const float BodyHeight = 2.56f;
    private static readonly Vector3 ShadowPosition = new(0f, 0.06f, 0.2f);
    private static readonly Vector3 ShadowScale = new(0.8f, 0.8f, 1f);
    private static readonly Vector3 ArmPosition = new(0.55f, 1.35f, 0f);
    private static readonly Vector3 HandOffset = new(0.45f, 0.15f, -0.1f);
    private const float HandScale = 0.55f;
    private static readonly Vector3[] SparklePositions = [new(-0.95f, 2.35f, -0.2f), new(1.0f, 2.55f, -0.2f), new(0.15f, 2.85f, -0.2f)];
    private static readonly float[] SparkleScales = [0.32f, 0.4f, 0.26f];

    /// <summary>The parts a template hands to its components.</summary>
    public sealed record Parts(AnimationPlayer Animator, CharacterVoice Voice, Transform Body, SpriteRenderer Picture,
        SpriteSkin Hand, IReadOnlyList<GameObject> Sparkles);

    /// <param name="handOnLeft">The waving hand on the picture's left (for a character whose right hand is full).</param>
    public static Parts Build(GameObject root, string sprite, AnimatorController controller, IEnumerable<string> voiceKeys,
        bool flipX = false, bool handOnLeft = false)
    {
        var rendering = root.World.Rendering;
        var shadow = Sprite(root.AddChild(CharacterAnimations.Shadow, ShadowPosition), rendering.LoadSprite(SpriteNames.Characters.Shadow));
        shadow.Transform.LocalScale = ShadowScale;

        var body = root.AddChild(CharacterAnimations.Body);
        var picture = Sprite(body.AddChild("Picture", new Vector3(0f, BodyHeight / 2f, 0f)), rendering.LoadSprite(sprite));
        picture.FlipX = flipX;

        var sparkles = new List<GameObject>();
        for (int i = 0; i < CharacterAnimations.SparkleCount; i++)
        {
            var sparkle = body.AddChild($"Sparkle{i}", SparklePositions[i]);
            sparkle.Transform.LocalScale = new Vector3(SparkleScales[i], SparkleScales[i], 1f);
            Sprite(sparkle, rendering.LoadSprite(SpriteNames.Characters.Sparkle));
            sparkles.Add(sparkle);
        }

        bool mirrorHand = flipX != handOnLeft;
        var armPosition = mirrorHand ? ArmPosition with { X = -ArmPosition.X } : ArmPosition;
        var arm = body.AddChild("Arm", armPosition);
        var handOffset = mirrorHand ? HandOffset with { X = -HandOffset.X } : HandOffset;
        var handObject = root.AddChild(CharacterAnimations.Hand, armPosition + handOffset);
        handObject.Transform.LocalScale = new Vector3(HandScale, HandScale, 1f);
        Sprite(handObject, rendering.LoadSprite(SpriteNames.Characters.WavingHand)).FlipX = mirrorHand;
        var hand = handObject.AddComponent<SpriteSkin>();
        hand.Bone = arm.Transform;

        var animator = root.AddComponent<AnimationPlayer>();
        animator.Controller = controller;
        var voice = root.AddComponent<CharacterVoice>();
        foreach (var key in voiceKeys) voice.VoiceKeys.Add(key);
        voice.Animators.Add(animator);
        return new Parts(animator, voice, body.Transform, picture, hand, sparkles);
    }

    private static SpriteRenderer Sprite(GameObject go, Sprite sprite)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
