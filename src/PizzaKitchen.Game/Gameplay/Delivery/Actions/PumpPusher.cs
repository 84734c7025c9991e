using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>
/// The pump's handle: held, it follows the finger up and down within its travel. A push is the handle
/// pressed down to the bottom after it was pulled above half its travel (the first needs no pull);
/// let go, it rises back to the top in 1 s.
/// </summary>
public sealed class PumpPusher : AbstractButton
{
    public const string PumpSfxKey = "s_Gameplay.VantoRacing.Pump";
    public const float HiddenY = -25f;
    public const float ShownY = -2f;
    public const float MoveTime = 1f;
    public const float BottomY = 0.1f;
    public const float BounceHeight = 0.25f;
    public const float BounceTime = 0.25f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal float WheelYMovingDistance = 1.5f;
    internal Transform PusherRoot = null!;
    internal Transform PusherSprite = null!;

    private Action? _pushAction;
    private Camera? _camera;
    private bool _isAirDrawn = true;
    private bool _isHold;
    private Tween? _backwardTween;

    public Vector3 PusherPosition => PusherRoot.Position;
    public float Travel => WheelYMovingDistance;
    public bool IsHeld => _isHold;
    /// <summary>The handle is back at the top of its travel.</summary>
    public bool HandleAtTop => PusherRoot.LocalPosition.Y >= WheelYMovingDistance - 0.01f;

    /// <summary>Hidden until the wheel asks for it.</summary>
    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }

    public void Init(Action pushAction, Camera newCamera)
    {
        _pushAction = pushAction;
        _camera = newCamera;
        Show();
    }

    /// <summary>Rises into view from below; touchable once it is there.</summary>
    public void Show()
    {
        SetColliderState(false);
        GameObject.SetActive(true);
        Transform.LocalPosition = Transform.LocalPosition with { Y = HiddenY };
        Transform.LocalMoveY(ShownY, MoveTime).SetEase(Ease.OutBack).OnComplete(() => SetColliderState(true));
    }

    public void Hide()
    {
        SetColliderState(false);
        Transform.LocalMoveY(HiddenY, MoveTime).OnComplete(() => GameObject.SetActive(false));
    }

    protected override void Update()
    {
        if (!_isHold || _camera == null || _pushAction == null) return;
        var world = _camera.ScreenToWorldPoint(World.Input.FirstTouchOrPointer);
        PusherRoot.Position = PusherRoot.Position with { Y = world.Y };
        _backwardTween?.Kill();
        _backwardTween = null;
        var local = PusherRoot.LocalPosition;
        float y = Math.Clamp(local.Y, 0f, WheelYMovingDistance);
        PusherRoot.LocalPosition = local with { Y = y };
        if (_isAirDrawn && y < BottomY)
        {
            _isAirDrawn = false;
            _soundManager.PlaySfx(PumpSfxKey);
            _pushAction();
            PusherSprite.LocalPosition = PusherSprite.LocalPosition with { Y = 0f };
            PusherSprite.LocalMoveY(BounceHeight, BounceTime).SetLoops(2, LoopType.Yoyo);
        }
        if (y > WheelYMovingDistance / 2f) _isAirDrawn = true;
    }

    protected override void Presed()
    {
        base.Presed();
        _isHold = true;
    }

    protected override void Released()
    {
        base.Released();
        _isHold = false;
        _backwardTween = PusherRoot.LocalMoveY(WheelYMovingDistance, MoveTime);
    }
}
