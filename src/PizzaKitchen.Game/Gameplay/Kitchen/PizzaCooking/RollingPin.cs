using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The rolling pin. It is not driven by its own collider but by a finger down anywhere that hits no
/// collider: the pin travels to the finger's height (clamped to its track) at
/// <see cref="TravelSpeed"/> units per second, its first step at <see cref="FirstStepSpeed"/>; each
/// tick in which the held pin is more than <see cref="RollingThreshold"/> from the finger's height
/// rolls the dough by <see cref="RollingStep"/>. Lower on its track the pin is nearer and bigger, and
/// its height turns its picture (<see cref="RotatingModel"/>'s x angle, read by <see cref="RollingPinPicture"/>).
/// </summary>
public sealed class RollingPin : AbstractButton
{
    public const string RollingSfxKeyLoop = "s_Gameplay.PizzaCooking.DoughRoll";
    public const float ThrowAwayInclinationZAngle = 90f;
    public const float PerspectiveScaleYDistance = 0.3f;
    public const float TravelSpeed = 12f;
    public const float FirstStepSpeed = 5f;
    public const float CaughtUpDistance = 0.01f;
    public const float RollingThreshold = 0.1f;
    public const float RollingStep = 0.2f;
    public const float TrackZ = -6f;
    /// <summary>Degrees the picture turns per unit of height.</summary>
    public const float TurnPerUnit = 100f;

    [Inject] private PopupManager _popupManager = null!;

    // Scene data.
    internal float MaxYPosition;
    internal float MinYPosition;
    internal Camera SceneCamera = null!;
    internal RollingDought RollingDought = null!;
    internal Transform RotatingModel = null!;
    /// <summary>The point the pin travels to; its x stays (scene data).</summary>
    internal Vector3 MousePos;

    private bool _isHold;
    private float _lastYposition;
    private Vector3 _newPosition;
    private Vector3 _modelEulerAngles;
    private float _rollingYDistance;
    private bool _sfxIsPlaying;
    private bool _isActiveInput = true;
    private bool _updateTarget = true;
    private float _targetY;

    /// <summary>False until the pin has landed, and again once it is taken off.</summary>
    public bool IsActiveGameplay { get; set; }
    public bool IsHold => _isHold;
    public float TargetY => _targetY;

    protected override void Awake()
    {
        base.Awake();
        _rollingYDistance = MathF.Abs(MaxYPosition - MinYPosition);
    }

    protected override void Update()
    {
        if (_popupManager.IsAnyPopupsOpened)
        {
            StopSfx();
            return;
        }
        if (!IsActiveGameplay) return;

        if (!_isActiveInput)
        {
            _newPosition = MoveTowards(_newPosition, new Vector3(MousePos.X, _targetY, TrackZ), TravelSpeed * Time.DeltaTime);
            _lastYposition = _newPosition.Y;
            if (MathF.Abs(_newPosition.Y - _targetY) < CaughtUpDistance)
            {
                StopSfx();
                _isActiveInput = true;
                _updateTarget = true;
                _isHold = false;
            }
        }
        else if (FingerOnNothing(out var pointerY))
        {
            _targetY = pointerY;
            _isActiveInput = false;
            _isHold = true;
            if (_updateTarget)
            {
                _newPosition = MoveTowards(Transform.Position, new Vector3(MousePos.X, _targetY, TrackZ), FirstStepSpeed * Time.DeltaTime);
                _lastYposition = _newPosition.Y;
                _updateTarget = false;
            }
        }

        if (_isHold) HeldStep();
    }

    private void HeldStep()
    {
        float nextY = Math.Clamp(_lastYposition, MinYPosition, MaxYPosition);
        float pointerY = FingerDown(out var y) ? y : _targetY;
        if (MathF.Abs(Transform.Position.Y - pointerY) > RollingThreshold) RollingDought.RollTick(RollingStep);
        if (!_sfxIsPlaying && MathF.Abs(_lastYposition - _targetY) >= CaughtUpDistance)
        {
            SoundManager?.PlaySfx(RollingSfxKeyLoop, RollingSfxKeyLoop, isLoop: true);
            _sfxIsPlaying = true;
        }
        _lastYposition = nextY;
        RotatingModel.LocalEulerAngles = _modelEulerAngles;
        Transform.Position = _newPosition with { Y = nextY };
        float localY = Transform.LocalPosition.Y;
        _modelEulerAngles = _modelEulerAngles with { X = localY * TurnPerUnit };
        float scale = _rollingYDistance > 0f ? 1f + PerspectiveScaleYDistance * (_rollingYDistance - localY) / _rollingYDistance : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A finger (or the mouse) is down: its world height through the scene camera, clamped to the track.</summary>
    private bool FingerDown(out float y)
    {
        y = 0f;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!touch.IsDown) continue;
            y = Math.Clamp(SceneCamera.ScreenToWorldPoint(touch.Position).Y, MinYPosition, MaxYPosition);
            return true;
        }
        return false;
    }

    /// <summary>A finger is down and the ray under it meets no collider of any camera.</summary>
    private bool FingerOnNothing(out float y) =>
        FingerDown(out y) && !World.Physics.RaycastFromScreen(World.Input.PointerPosition, out _);

    /// <summary>Ends the pin's play: no input, no collider, released, silent.</summary>
    public void TakeOffControll()
    {
        IsActiveGameplay = false;
        _isHold = false;
        SetColliderState(false);
        Released();
        StopSfx();
    }

    protected override void Presed()
    {
        _newPosition = Transform.Position;
        _lastYposition = _newPosition.Y;
        _isHold = true;
    }

    protected override void Released()
    {
        _isHold = false;
        StopSfx();
    }

    private void StopSfx()
    {
        if (!_sfxIsPlaying) return;
        _sfxIsPlaying = false;
        SoundManager?.StopSound(SoundKeyType.tag, RollingSfxKeyLoop);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }
}
