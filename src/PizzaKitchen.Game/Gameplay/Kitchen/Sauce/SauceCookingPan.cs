using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>
/// The pan on the stove: its flames and steam go on while the sauce is stirred, and at the end it
/// pours the sauce out (its animator's "Action" clip) with the sound of the sauce running.
/// </summary>
public sealed class SauceCookingPan : Component
{
    public enum PanState { Cooking = 0, PourOut = 1 }

    public const string SauceSfxLoop = "s_Gameplay.PizzaCooking.Sousce";
    public const string AddFireSfxKey = "s_Gameplay.PizzaCooking.CoalTap";
    public const string ActionTrigger = "Action";
    public const float AnimatorSpeed = 1.5f;
    public const float FireFadeTime = 1f;
    public const float SoundDelay = 1f;
    public const float SoundTime = 2.5f;
    public const float SauceShowDelay = 1.3f;
    public const float EndDelay = 1.4f;
    public const float FlarePunch = 0.35f;
    public const float FlareTime = 0.5f;

    private static readonly WaitSeconds WaitSoundDelay = Wait.Seconds(SoundDelay);
    private static readonly WaitSeconds WaitSoundTime = Wait.Seconds(SoundTime);
    private static readonly WaitSeconds WaitSauceShow = Wait.Seconds(SauceShowDelay);
    private static readonly WaitSeconds WaitEnd = Wait.Seconds(EndDelay);

    [Inject] private SoundManager _soundManager = null!;

    private bool _fireOn;
    private readonly Dictionary<SpriteRenderer, VibrationTween> _flares = new();

    // Scene data.
    public List<SpriteRenderer> FireSprites { get; } = new();
    internal GameObject CookingPan = null!;
    internal GameObject PourOutPan = null!;
    public IngridientLayersHolder PanLayersHolder { get; internal set; } = null!;
    public AnimationPlayer AnimatorPan { get; internal set; } = null!;
    internal ParticleEmitter? ParticleSteam;

    /// <summary>Flames fade in or out and the steam plays or stops.</summary>
    public void SetFireState(bool state)
    {
        _fireOn = state;
        SetFireAlpha(state ? 1f : 0f);
        SetParticleSteam(state);
    }

    public void SetFireAlpha(float alpha)
    {
        foreach (var fire in FireSprites) fire.SetAlpha(alpha, FireFadeTime);
    }

    public void SetParticleSteam(bool active)
    {
        if (ParticleSteam == null) return;
        if (active) ParticleSteam.Play();
        else ParticleSteam.Stop();
    }

    /// <summary>The stove's knob: while the fire burns its flames leap up for a moment.</summary>
    public void AddFire()
    {
        if (!IsFireOn) return;
        _soundManager.PlaySfx(AddFireSfxKey);
        foreach (var fire in FireSprites)
        {
            // A flare still leaping is left to end, so taps in a row do not grow the flame for good.
            if (_flares.TryGetValue(fire, out var running) && running.IsActive) continue;
            _flares[fire] = fire.Transform.PunchScale(new System.Numerics.Vector3(FlarePunch, FlarePunch, 0f), FlareTime);
        }
    }

    /// <summary>The flames are lit (on their way in, or in).</summary>
    public bool IsFireOn => _fireOn;

    public void SetPanState(PanState state)
    {
        CookingPan.SetActive(state == PanState.Cooking);
        PourOutPan.SetActive(state == PanState.PourOut);
    }

    /// <summary>Pours the sauce out: <paramref name="sauceShowCallback"/> as it lands, <paramref name="endAnimationCallback"/> when the pan is done.</summary>
    public void EndAnimation(Action? sauceShowCallback, Action? endAnimationCallback)
    {
        StartCoroutine(SoundYield());
        StartCoroutine(PourYield(sauceShowCallback, endAnimationCallback));
    }

    private IEnumerator SoundYield()
    {
        yield return WaitSoundDelay;
        _soundManager.PlaySfx(SauceSfxLoop, isLoop: true);
        yield return WaitSoundTime;
        _soundManager.StopSound(SoundKeyType.key, SauceSfxLoop);
    }

    private IEnumerator PourYield(Action? sauceShowCallback, Action? endAnimationCallback)
    {
        AnimatorPan.SetTrigger(ActionTrigger);
        AnimatorPan.Speed = AnimatorSpeed;
        yield return WaitSauceShow;
        sauceShowCallback?.Invoke();
        PanLayersHolder.ShowHideAllLayersMomentary(false);
        yield return WaitEnd;
        endAnimationCallback?.Invoke();
    }

    /// <summary>A pan put away takes its running sauce sound with it.</summary>
    protected override void OnDisable() => _soundManager.StopSound(SoundKeyType.key, SauceSfxLoop);
}
