using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// The friend model on a card: frozen while its card is not focused, moving while it is, happy when
/// chosen or celebrated, and telling when a happy turn is over and the model is back at rest.
/// </summary>
public sealed class DeviceFriend : Component
{
    public const float HappyTimeAnimation = 2f;
    public const float EmergencyMaxTimeAnimation = 6f;

    /// <summary>The model's animators; the first is the one tested for rest (scene data).</summary>
    public List<AnimationPlayer> Animators { get; } = new();
    internal List<SpriteSkin> SpriteSkins = new();
    internal List<GameObject> EnabledObjetsOnSelected = new();
    internal List<GameObject> DisabledObjectsOnSelected = new();
    private float _emergencyAnimationBreakTime;

    /// <summary>Freezes the model.</summary>
    public void Pause()
    {
        foreach (var animator in Animators)
        {
            animator.Enabled = false;
            animator.Speed = 0f;
        }
        foreach (var skin in SpriteSkins) skin.Enabled = false;
        foreach (var go in EnabledObjetsOnSelected) go.SetActive(true);
        foreach (var go in DisabledObjectsOnSelected) go.SetActive(false);
    }

    /// <summary>Lets the model move again.</summary>
    public void Play()
    {
        foreach (var animator in Animators)
        {
            animator.Speed = 1f;
            animator.Enabled = true;
        }
        foreach (var skin in SpriteSkins) skin.Enabled = true;
        foreach (var go in DisabledObjectsOnSelected) go.SetActive(true);
    }

    public void Happy(bool state)
    {
        foreach (var animator in Animators) animator.SetBool(AnimatorConsts.Happy, state);
    }

    /// <summary>Happy for 2 s, then calls back once the model is at rest again (at most 6 s later).</summary>
    public void Happy(Action? callBack)
    {
        Happy(true);
        StartCoroutine(WaitForIdle(callBack));
        _emergencyAnimationBreakTime = EmergencyMaxTimeAnimation;
    }

    public void Sad()
    {
        foreach (var animator in Animators) animator.SetTrigger(AnimatorConsts.Sad);
    }

    public void Bye(bool state)
    {
        foreach (var animator in Animators) animator.SetBool(AnimatorConsts.Bye, state);
    }

    /// <summary>Fills the skin list with every skinned sprite below the model, inactive ones included.</summary>
    public void FindSpriteSkins() => SpriteSkins = GetComponentsInChildren<SpriteSkin>(includeInactive: true);

    private IEnumerator WaitForIdle(Action? callBack)
    {
        yield return Wait.Seconds(HappyTimeAnimation);
        Happy(false);
        while (Animators.Count > 0 && !Animators[0].GetCurrentState().IsName(AnimatorConsts.IdleState) && _emergencyAnimationBreakTime > 0f)
        {
            _emergencyAnimationBreakTime -= Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        callBack?.Invoke();
    }
}
