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
    internal List<AnimationPlayer> _animators = new();
    internal List<SpriteSkin> _spriteSkins = new();
    internal List<GameObject> _enabledObjetsOnSelected = new();
    internal List<GameObject> _disabledObjectsOnSelected = new();
    private float _emergencyAnimationBreakTime;

    public IReadOnlyList<AnimationPlayer> Animators => _animators;

    /// <summary>Freezes the model.</summary>
    public void Pause()
    {
        foreach (var animator in _animators)
        {
            animator.Enabled = false;
            animator.Speed = 0f;
        }
        foreach (var skin in _spriteSkins) skin.Enabled = false;
        foreach (var go in _enabledObjetsOnSelected) go.SetActive(true);
        foreach (var go in _disabledObjectsOnSelected) go.SetActive(false);
    }

    /// <summary>Lets the model move again.</summary>
    public void Play()
    {
        foreach (var animator in _animators)
        {
            animator.Speed = 1f;
            animator.Enabled = true;
        }
        foreach (var skin in _spriteSkins) skin.Enabled = true;
        foreach (var go in _disabledObjectsOnSelected) go.SetActive(true);
    }

    public void Happy(bool state)
    {
        foreach (var animator in _animators) animator.SetBool(AnimatorConsts.Happy, state);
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
        foreach (var animator in _animators) animator.SetTrigger(AnimatorConsts.Sad);
    }

    public void Bye(bool state)
    {
        foreach (var animator in _animators) animator.SetBool(AnimatorConsts.Bye, state);
    }

    /// <summary>Fills the skin list with every skinned sprite below the model, inactive ones included.</summary>
    public void FindSpriteSkins() => _spriteSkins = GetComponentsInChildren<SpriteSkin>(includeInactive: true);

    private IEnumerator WaitForIdle(Action? callBack)
    {
        yield return Wait.Seconds(HappyTimeAnimation);
        Happy(false);
        while (_animators.Count > 0 && !_animators[0].GetCurrentState().IsName(AnimatorConsts.IdleState) && _emergencyAnimationBreakTime > 0f)
        {
            _emergencyAnimationBreakTime -= Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        callBack?.Invoke();
    }
}
