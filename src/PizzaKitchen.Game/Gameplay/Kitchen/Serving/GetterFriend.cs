using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// A character who gets a slice: the drop target follows its mouth through the animations; a
/// slice makes it chew with crumbs flying, and it can bend to pick up the gift.
/// </summary>
public sealed class GetterFriend : SpeakerCharacter
{
    public const float EatingTime = 1f;
    /// <summary>The drop target lies a unit in front of the mouth.</summary>
    public static readonly Vector3 TargetOffset = new(0f, 0f, -1f);

    // Template data.
    internal Transform TargetOfSliceTransform = null!;
    internal GetterFriendBubble BubbleComponent = null!;
    internal AnimationPlayer Animator = null!;
    internal ParticleEmitter? EatParticle;
    internal Transform Mounth = null!;
    internal Transform HandBoneTransform = null!;

    public Transform TargetOfSlice => TargetOfSliceTransform;
    public new GetterFriendBubble Bubble => BubbleComponent;
    public Transform HandBone => HandBoneTransform;
    public Transform Mouth => Mounth;
    public AnimationPlayer AnimationPlayer => Animator;
    /// <summary>Whether the character has had its slice.</summary>
    public bool HasEaten { get; private set; }

    /// <summary>The drop target follows the mouth, then the bubble's base step.</summary>
    protected override void Update()
    {
        TargetOfSliceTransform.Position = Mounth.Position + TargetOffset;
        base.Update();
    }

    public void GetSlice()
    {
        HasEaten = true;
        BubbleComponent.Hide();
        Animator.SetTrigger(AnimatorConsts.GetPizza);
        EatParticle?.Play();
        Invoke(StopParticle, EatingTime);
    }

    public void Happy() => Animator.SetTrigger(AnimatorConsts.Happy);

    /// <summary>Bends to pick the gift up; calls back once the pick-up motion has been entered and left.</summary>
    public IEnumerator PickUp(Action pickUpCallback)
    {
        Animator.SetTrigger(AnimatorConsts.PickUp);
        while (Animator.CurrentStateName() != AnimatorConsts.PickUpInState) yield return null;
        while (Animator.CurrentStateName() == AnimatorConsts.PickUpInState) yield return null;
        pickUpCallback();
        Happy();
    }

    public void StopParticle() => EatParticle?.Stop();
}
