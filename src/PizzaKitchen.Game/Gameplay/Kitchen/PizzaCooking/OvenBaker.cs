/*
 * Runs one bake as a countdown that Update drives and EndYield closes. StartBaking resets the time
 * and fire, then sets _bakingActive after a short fade-in; that flag gates both Update and
 * AddFire. Each active tick draws the bar and browning from _bakingTime, lowers it, and works out
 * the fire's alpha, while AddFire changes the same two values between ticks. Once the time drops
 * below zero, EndYield clears the flag, fades the fire, waits, and calls the action given to
 * StartBaking.
 */
using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Controls;
using PizzaKitchen.Game.Ui.Popups;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The oven: while the pizza bakes (<see cref="BakingMaxTime"/> seconds) its bar empties and the
/// pizza browns; each tap on the add-fire button takes <see cref="TapTime"/> off and stokes the
/// fire, which burns down by itself (per tick) but never below <see cref="FireMinValue"/>. Half way
/// the voice says so once; at the end the fire dies and the pizza is done.
/// </summary>
public sealed class OvenBaker : Component
{
    public const float BakingMaxTime = 15f;
    public const string HalfProgressVoiceKey = "v_PizzaBaking.HalfReady";
    public const string OvenBakerSfxKey = "s_Gameplay.PizzaCooking.Coal";
    public const string AddFireSfxKey = "s_Gameplay.PizzaCooking.CoalTap";
    public const string PizzaDoneSfxKey = "s_Gameplay.PizzaCooking.PizzaDone";
    public const float FireAlphaIncrement = 0.23f;
    /// <summary>
    /// The decrements are added once per Update and not scaled by the frame time, so the fire's
    /// burn-down depends on the tick rate.
    /// </summary>
    public const float FireAlphaDecrement = -0.01f;
    public const float FireAlphaDecrementMax = -0.02f;
    public const float ValueActiveFireAlphaDecrementMax = 0.7f;
    public const float FireMinValue = 0.3f;
    public const float FireMaxValue = 1f;
    /// <summary>
    /// One tap removes 2.5% of the 15 s bake, so 40 taps are worth the whole of it.
    /// </summary>
    public const float TapTime = 0.375f;
    public const float ActiveWaitTime = 4f;
    /// <summary>
    /// The hold ends when the timer falls to this value, not to zero: 4 - 0.15 gives about 3.85 s.
    /// </summary>
    public const float ActiveWaitEnd = 0.15f;
    public const float FireAfterWait = 0.65f;
    public const float BarShowTime = 0.5f;
    public const float FireUpTime = 0.2f;
    public const float BarPulse = 1.1f;
    public const float EndFadeTime = 1f;
    public const float DoughHideTime = 0.1f;
    public const float EndWait = 1f;
    public const float DoneWait = 0.5f;

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private PopupManager _popupManager = null!;

    // Scene data.
    public Transform PizzaPlace { get; internal set; } = null!;
    internal AbstractExtendedButton ButtonAddFire = null!;
    public SimpleProgressBar ProgressBar { get; internal set; } = null!;
    internal readonly List<SpriteRenderer> FireSprites = new();
    internal ParticleEmitter? ParticlesSteam;

    private float _bakingTime;
    private bool _bakingActive;
    private Action? _completeAction;
    private bool _halfVoicePlayed;
    /// <summary>
    /// True from the tick the fire is found above ValueActiveFireAlphaDecrementMax until the hold
    /// timer runs out; meanwhile the slow burn-down is off.
    /// </summary>
    private bool _activeWait;
    private float _activeWaitTimer = ActiveWaitTime;
    private float _fireValue;
    private bool _ending;

    public PizzaBlank? PizzaBlank { get; set; }
    public float BakingTime => _bakingTime;
    public bool BakingActive => _bakingActive;
    public float FireValue => _fireValue;
    public bool HalfVoicePlayed => _halfVoicePlayed;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void StartBaking(Action completeAction)
    {
        // The key is passed a second time as the tag by which EndYield stops the loop.
        _soundManager.PlaySfx(OvenBakerSfxKey, OvenBakerSfxKey, isLoop: true);
        ProgressBar.Show(BarShowTime);
        ButtonAddFire.GameObject.SetActive(true);
        ButtonAddFire.Init(AddFire);
        _bakingTime = BakingMaxTime;
        _completeAction = completeAction;
        _fireValue = FireMinValue;
        foreach (var fire in FireSprites) fire.SetAlpha(FireMinValue, FireUpTime);
        // Update writes the fire's alpha each active tick, so it stays off until the fade-in is
        // over; taps are ignored during that time too.
        Invoke(() =>
        {
            _bakingActive = true;
            ParticlesSteam?.Play();
        }, FireUpTime);
    }

    protected override void Update()
    {
        if (!_bakingActive) return;
        ProgressBar.RefreshTick(_bakingTime, BakingMaxTime);
        // Browning is the share of time used up: 15 s left gives 0, 7.5 s gives 0.5, and near the
        // end it approaches 1.
        PizzaBlank?.Layers.ShowLayerMomentary(IngridientId.Baked, 1f - _bakingTime / BakingMaxTime);
        _bakingTime -= Time.DeltaTime;
        if (_activeWait)
        {
            _activeWaitTimer -= Time.DeltaTime;
            if (_activeWaitTimer <= ActiveWaitEnd)
            {
                _activeWait = false;
                _activeWaitTimer = ActiveWaitTime;
                _fireValue = FireAfterWait;
            }
        }
        if (!_halfVoicePlayed && _bakingTime < BakingMaxTime / 2f)
        {
            // The flag is set even when a popup is open, so the line is then skipped for good, not
            // postponed.
            _halfVoicePlayed = true;
            if (!_popupManager.IsAnyPopupsOpened) _voiceManager.PlayVoice(HalfProgressVoiceKey);
        }
        // _ending keeps a later tick from starting a second EndYield.
        if (_bakingTime < 0f && !_ending)
        {
            _ending = true;
            StartCoroutine(EndYield());
        }
        // A strong fire drops by 0.02 a tick to about 0.7, then holds there until the timer sets
        // it to 0.65, from where it loses 0.01 a tick down to 0.3. Two taps from 0.3 give 0.76,
        // enough to start a hold; one tap gives 0.53 and does not. The timer is not restarted by
        // further taps.
        if (_fireValue > ValueActiveFireAlphaDecrementMax)
        {
            _fireValue = Math.Clamp(_fireValue + FireAlphaDecrementMax, FireMinValue, FireMaxValue);
            _activeWait = true;
        }
        else if (!_activeWait) _fireValue = Math.Clamp(_fireValue + FireAlphaDecrement, FireMinValue, FireMaxValue);
        SetFire(_fireValue);
    }

    /// <summary>The add-fire button: the baking goes quicker and the fire flares up.</summary>
    public void AddFire()
    {
        if (!_bakingActive) return;
        _soundManager.PlaySfx(AddFireSfxKey);
        ProgressBar.Pulse(BarPulse);
        _bakingTime -= TapTime;
        _fireValue = Math.Clamp(_fireValue + FireAlphaIncrement, FireMinValue, FireMaxValue);
        SetFire(_fireValue);
    }

    private void SetFire(float alpha)
    {
        // Sets the alpha at once, unlike the timed SetAlpha fades used at the start and end.
        foreach (var fire in FireSprites) fire.Color = fire.Color.WithAlpha(alpha);
    }

    private IEnumerator EndYield()
    {
        _soundManager.StopSound(SoundKeyType.tag, OvenBakerSfxKey, EndFadeTime);
        foreach (var fire in FireSprites) fire.SetAlpha(0f, EndFadeTime);
        ParticlesSteam?.Stop();
        PizzaBlank?.Layers.HideLayer(IngridientId.Dough, DoughHideTime);
        _bakingTime = 0f;
        // Stops Update from writing the fire's alpha, which would otherwise overwrite the fade
        // started above.
        _bakingActive = false;
        ButtonAddFire.GameObject.SetActive(false);
        _tutorialController.BreakTutorial();
        // As long as the fire's fade, so the done sound comes when the fire is out; the callback
        // follows 0.5 s later.
        yield return Wait.Seconds(EndWait);
        _soundManager.PlaySfx(PizzaDoneSfxKey);
        ProgressBar.Hide(BarShowTime);
        yield return Wait.Seconds(DoneWait);
        _completeAction?.Invoke();
    }
}
