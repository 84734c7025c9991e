using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using static PizzaKitchen.Engine.Animation.AnimatedProperty;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The state machine of a character at the serving table: the menu rig's breathing "Idle", happy
/// hops on "Happy", chewing on "Eating", and on "Gift" the bend of "PickUpIn" to pick the gift up;
/// each goes back to "Idle" at its end. "Talk" moves the body while the character speaks.
/// </summary>
public static class GetterFriendAnimations
{
    public const float ChewSeconds = 0.25f;
    public const int Chews = 6;
    public const float PickUpSeconds = 1.2f;
    private const float ChewSquash = 0.06f, ChewTilt = 3f, MouthChew = 0.35f;
    private const float BendDegrees = -22f, BendDip = -0.25f, ArmReach = 40f;
    public const string MouthPath = CharacterAnimations.Body + "/" + MouthName;
    public const string MouthName = "Mouth";

    public static AnimatorController Getter(string name, float tempo)
    {
        var c = new AnimatorController(name).AddTrigger(AnimatorConsts.Happy).AddTrigger(AnimatorConsts.GetPizza)
            .AddTrigger(AnimatorConsts.PickUp).AddBool(CharacterVoice.TalkParameter);
        var layer = c.AddLayer(CharacterAnimations.BaseLayer);
        layer.AddState(AnimatorConsts.IdleState, CharacterAnimations.Idle(tempo));
        layer.AddState(AnimatorConsts.Happy, CharacterAnimations.Hops(AnimatorConsts.Happy, 2, loop: false))
            .AddTransition(AnimatorConsts.IdleState).AtEnd();
        layer.AddState(AnimatorConsts.GetPizza, Chewing()).AddTransition(AnimatorConsts.IdleState).AtEnd();
        layer.AddState(AnimatorConsts.PickUpInState, Bend()).AddTransition(AnimatorConsts.IdleState).AtEnd();
        layer.AddAnyStateTransition(AnimatorConsts.Happy).When(AnimatorConsts.Happy);
        layer.AddAnyStateTransition(AnimatorConsts.GetPizza).When(AnimatorConsts.GetPizza);
        layer.AddAnyStateTransition(AnimatorConsts.PickUpInState).When(AnimatorConsts.PickUp);
        CharacterAnimations.AddTalk(c);
        return c;
    }

    /// <summary>Quick squashes and a little tilt while the mouth works.</summary>
    private static AnimationClip Chewing()
    {
        float length = ChewSeconds * Chews;
        var clip = new AnimationClip(AnimatorConsts.GetPizza, length)
            .Add(AnimationTrack.Wave(CharacterAnimations.Body, ScaleY, ChewSquash, ChewSeconds))
            .Add(AnimationTrack.Wave(CharacterAnimations.Body, Rotation, ChewTilt, ChewSeconds * 2f))
            .Add(AnimationTrack.Wave(MouthPath, Scale, MouthChew, ChewSeconds));
        return CharacterAnimations.HideExtras(clip, hand: true);
    }

    /// <summary>Bends down to the table and straightens up, the arm reaching down.</summary>
    private static AnimationClip Bend()
    {
        float down = PickUpSeconds * 0.4f, hold = PickUpSeconds * 0.6f;
        var clip = new AnimationClip(AnimatorConsts.PickUpInState, PickUpSeconds)
            .Add(AnimationTrack.Keys(CharacterAnimations.Body, Rotation, new(0f, 0f), new(down, BendDegrees), new(hold, BendDegrees), new(PickUpSeconds, 0f)))
            .Add(AnimationTrack.Keys(CharacterAnimations.Body, PositionY, new(0f, 0f), new(down, BendDip), new(hold, BendDip), new(PickUpSeconds, 0f)))
            .Add(AnimationTrack.Keys(CharacterAnimations.Arm, Rotation, new(0f, 0f), new(down, -ArmReach), new(hold, -ArmReach), new(PickUpSeconds, 0f)));
        return CharacterAnimations.HideExtras(clip, hand: true);
    }
}
