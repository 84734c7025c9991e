using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>One item view on the board: its kind, its clips, its pending fall and its shake on a wrong tap.</summary>
public class Match2ItemPreview : Component
{
    public const float DefaultTimeHideItemPreview = 0.75f;
    public const float ResetDelay = 0.1f;
    public const float MoveTimeLead = 0.1f;
    public const float LandPause = 0.25f;
    public const float WrongShift = 0.2f, WrongStepTime = 0.05f;
    public const int WrongLoops = 2;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    public Match2ItemId TypeId { get; internal set; }
    internal Transform ItemPreviewParent = null!;
    internal AnimationPlayer Animator = null!;
    internal ParticleEmitter? HideFX;
    internal string SfxShake = "";

    private Match2ItemPreviewFactory? _match2ItemPreviewFactory;

    public Match2ItemStateId State { get; set; } = Match2ItemStateId.Active;
    public float TimeHideItemPreview { get; set; } = DefaultTimeHideItemPreview;
    /// <summary>Seconds of the pending move; never below 0.</summary>
    public float TimeMove { get; set; }
    /// <summary>Where the pending move ends (world), or null when none is pending.</summary>
    public Vector3? TargetMove { get; set; }

    public Match2ItemPreviewFactory? Factory
    {
        get => _match2ItemPreviewFactory;
        set => _match2ItemPreviewFactory ??= value;
    }

    /// <summary>A view taken from its pool starts at rest, whatever its clips did before.</summary>
    protected override void OnEnable() => Animator.Rebind();

    /// <summary>Goes back to its factory's pool.</summary>
    public virtual void ReleaseObject() => _match2ItemPreviewFactory?.ReleaseItemPreview(TypeId, this);

    /// <summary>Plays the hide clip, then the reset one.</summary>
    public virtual void Hide()
    {
        SetTutorState(false);
        Animator.SetTrigger(Match2ItemAnimations.Hide);
        World.Scheduler.After(TimeHideItemPreview + ResetDelay, () =>
        {
            if (!IsDestroyed) Animator.SetTrigger(Match2ItemAnimations.Reset);
        });
    }

    /// <summary>A lone item was tapped: a little shake sideways and back.</summary>
    public virtual void WrongAction()
    {
        if (!string.IsNullOrEmpty(SfxShake)) _soundManager.PlaySfx(SfxShake);
        var parent = ItemPreviewParent;
        parent.KillTweens();
        parent.LocalMoveX(parent.LocalPosition.X + WrongShift, WrongStepTime).SetEase(Ease.InOutSine)
            .SetLoops(WrongLoops, LoopType.Yoyo)
            .OnComplete(() => parent.LocalPosition = parent.LocalPosition with { X = 0f });
    }

    /// <summary>Runs the pending move, if any: down to the target, a landing squash, then no move pending.</summary>
    public virtual void Move()
    {
        if (TargetMove is not { } target) return;
        Transform.KillTweens();
        World.Tweens.Sequence().SetTarget(Transform)
            .Append(Transform.MoveY(target.Y, MathF.Max(0f, TimeMove - MoveTimeLead)).SetEase(Ease.InQuad))
            .AppendCallback(() => Animator.SetTrigger(Match2ItemAnimations.Fall))
            .AppendInterval(LandPause)
            .AppendCallback(() =>
            {
                TimeMove = 0f;
                TargetMove = null;
            });
    }

    /// <summary>Shakes while the hint points at this view's group.</summary>
    public virtual void SetTutorState(bool state) => Animator.SetBool(Match2ItemAnimations.Shake, state);

    /// <summary>Plays the hide particles (for the view's clips).</summary>
    public void PlayHideParticles() => HideFX?.Play();
}
