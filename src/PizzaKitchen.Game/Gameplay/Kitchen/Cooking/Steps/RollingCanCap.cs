using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// A jar's lid, unscrewed by rubbing it left and right: only the sum of the horizontal movement
/// counts, so short strokes open it as well as one long one. The lid rises and turns with the
/// distance rubbed and keeps its pose between presses; past the whole distance it is open.
/// </summary>
public sealed class RollingCanCap : AbstractButton
{
    public const string RollingSfxKey = "s_Gameplay.SauceCooking.LidSpinning";
    public const string OpenCapSfxKey = "s_Gameplay.SauceCooking.CoverOpens";
    public const float SfxMaxTime = 0.75f;
    public const float StopSoundTime = 0.25f;
    /// <summary>World units a tick the finger must move for the rubbing to sound.</summary>
    public const float SoundMoveThreshold = 0.01f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal float RollingMaxYRotation = 360f;
    internal float MaxYPosition = 0.5f;
    internal float MaxXRollDistance = 6f;
    internal Transform RollingItem = null!;

    private Camera? _toolkitCamera;
    private Action? _endRollAction;
    private bool _isHold;
    private float _lastXposition;
    private float _deltaX;
    private float _currentValue;
    private float _rollXdistance;
    private float _sfxTime;
    private bool _isSfxPlaying;

    /// <summary>The opening so far: 0 closed, above 1 open.</summary>
    public float Progress => _currentValue;
    public bool IsHold => _isHold;
    public bool IsSfxPlaying => _isSfxPlaying;

    public void Init(CookingToolSet toolSet, Action endRollAction)
    {
        _endRollAction = endRollAction;
        _toolkitCamera = toolSet.KitchenCamera.GetComponent<Camera>();
        SetColliderState(true);
    }

    protected override void Presed()
    {
        base.Presed();
        UpdateLastXCursorPosition();
        _isHold = true;
    }

    protected override void Released()
    {
        base.Released();
        StopSound();
        _isHold = false;
    }

    public void UpdateLastXCursorPosition() => _lastXposition = PointerX();

    public void StopSound()
    {
        _soundManager.StopSound(SoundKeyType.key, RollingSfxKey, StopSoundTime);
        _isSfxPlaying = false;
    }

    /// <summary>While held: the rubbed distance grows with the finger's horizontal movement, and the lid follows it.</summary>
    protected override void Update()
    {
        if (!_isHold) return;
        var x = PointerX();
        _deltaX = MathF.Abs(x - _lastXposition);
        if (_deltaX > SoundMoveThreshold)
        {
            _sfxTime = SfxMaxTime;
            if (!_isSfxPlaying)
            {
                _soundManager.StopSound(SoundKeyType.key, RollingSfxKey);
                _soundManager.PlaySfx(RollingSfxKey, isLoop: true);
                _isSfxPlaying = true;
            }
        }
        else
        {
            _sfxTime -= World.Time.DeltaTime;
            if (_sfxTime <= 0f && _isSfxPlaying) StopSound();
        }
        _rollXdistance += _deltaX;
        _currentValue = MathF.Max(0f, _rollXdistance / MaxXRollDistance);
        if (_currentValue <= 1f)
        {
            Transform.LocalPosition = new Vector3(0f, MaxYPosition * _currentValue, 0f);
            RollingItem.LocalEulerAngles = new Vector3(0f, 0f, _currentValue * RollingMaxYRotation);
            _lastXposition = x;
            return;
        }
        _endRollAction?.Invoke();
        SetColliderState(false);
        StopSound();
        _soundManager.PlaySfx(OpenCapSfxKey);
        _isHold = false;
    }

    private float PointerX()
    {
        var screen = World.Input.PointerPosition;
        return _toolkitCamera != null ? _toolkitCamera.ScreenToWorldPoint(screen).X : screen.X;
    }
}
