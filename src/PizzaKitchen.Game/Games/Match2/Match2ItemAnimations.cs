using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Tweens;
using static PizzaKitchen.Engine.Animation.AnimatedProperty;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// The state machine of an item view (scene data): "hide" shrinks the picture away, "reset" leaves it
/// hidden until the view is taken from its pool again (the player is rebound then), "fall" squashes
/// it as it lands, and while "shake" holds a second layer wobbles it to show the hinted group.
/// </summary>
public static class Match2ItemAnimations
{
    public const string Hide = "hide", Reset = "reset", Fall = "fall", Shake = "shake";
    public const string BaseLayer = "Base", ShakeLayer = "Shake";
    public const string IdleState = "Idle", HideState = "Hide", HiddenState = "Hidden", FallState = "Fall";
    public const string StillState = "Still", WobbleState = "Wobble";
    /// <summary>The part the clips move, below the view's root.</summary>
    public const string Picture = "Parent/Picture";
    public const float HideTime = Match2ItemPreview.DefaultTimeHideItemPreview;
    public const float FallTime = 0.25f;
    private const float SquashX = 1.12f, SquashY = 0.86f;
    public const float ShakeDegrees = 9f, ShakePeriod = 0.24f;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Match2Item").AddTrigger(Hide).AddTrigger(Reset).AddTrigger(Fall).AddBool(Shake);
        var layer = c.AddLayer(BaseLayer);
        layer.AddState(IdleState, new AnimationClip(IdleState, 0f)).AddTransition(FallState).When(Fall);
        var hide = layer.AddState(HideState, new AnimationClip(HideState, HideTime)
            .Add(AnimationTrack.Keys(Picture, Scale, new AnimationKey(0f, 1f), new AnimationKey(HideTime, 0f, Ease.InBack))));
        hide.AddTransition(HiddenState).When(Reset);
        hide.AddTransition(HiddenState).AtEnd();
        layer.AddState(HiddenState, new AnimationClip(HiddenState, 1f, loop: true)
            .Add(AnimationTrack.Keys(Picture, Scale, new AnimationKey(0f, 0f), new AnimationKey(1f, 0f))));
        layer.AddState(FallState, new AnimationClip(FallState, FallTime)
            .Add(AnimationTrack.Keys(Picture, ScaleX, new AnimationKey(0f, 1f), new AnimationKey(FallTime / 2f, SquashX, Ease.OutQuad), new AnimationKey(FallTime, 1f, Ease.OutBack)))
            .Add(AnimationTrack.Keys(Picture, ScaleY, new AnimationKey(0f, 1f), new AnimationKey(FallTime / 2f, SquashY, Ease.OutQuad), new AnimationKey(FallTime, 1f, Ease.OutBack))))
            .AddTransition(IdleState).AtEnd();
        layer.AddAnyStateTransition(HideState).When(Hide);
        layer.DefaultState = IdleState;

        var shake = c.AddLayer(ShakeLayer);
        shake.AddState(StillState, new AnimationClip(StillState, 0f)).AddTransition(WobbleState).When(Shake);
        shake.AddState(WobbleState, new AnimationClip(WobbleState, ShakePeriod, loop: true)
            .Add(AnimationTrack.Wave(Picture, Rotation, ShakeDegrees, ShakePeriod)))
            .AddTransition(StillState).WhenNot(Shake);
        shake.DefaultState = StillState;
        return c;
    }
}
