using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>The heroine who hosts the levels: enters with a puff, cheers right moves and looks sad at wrong ones (at most once per 3.4 s).</summary>
public class ZurlaCharacter : SpeakerCharacter
{
    public const float SadLockSeconds = 3.4f;

    /// <summary>Her animator (scene data).</summary>
    public AnimationPlayer Animator { get; internal set; } = null!;
    /// <summary>The puff she appears and leaves in (scene data; may be absent).</summary>
    internal ParticleEmitter? PuffParticle;
    private bool _activeSadAnimation = true;

    /// <summary>Appears: grows from nothing over <paramref name="timeScale"/> seconds with a little overshoot, in a puff.</summary>
    public void Show(float timeScale)
    {
        GameObject.SetActive(true);
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.ScaleTo(1f, timeScale).SetEase(Ease.OutBack);
        PlayParticles();
    }

    public void Happy() => Animator.SetTrigger(AnimatorConsts.Happy);

    public void Right() => Animator.SetTrigger(AnimatorConsts.Right);

    public void Sad()
    {
        if (!_activeSadAnimation) return;
        _activeSadAnimation = false;
        Invoke(() => _activeSadAnimation = true, SadLockSeconds);
        Animator.SetTrigger(AnimatorConsts.Wrong);
    }

    public void HideMomentary()
    {
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void Hide(float time)
    {
        Transform.KillTweens();
        Transform.ScaleTo(0f, time);
        PlayParticles();
    }

    public void PlayParticles() => PuffParticle?.Play();
}
