using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>
/// One fruit: flies its arc (eased moves up and down), spins, and when cut (by a swipe or a touch)
/// breaks into its two halves, which fly apart to the landing line; an uncut fruit goes back to its pool.
/// </summary>
public class FruitSliceBaseFruit : AbstractToucheObject
{
    public const float RiseTime = 2f, FallTime = 2f, SpinTime = 5f;
    public const float SplitDistance = 0.5f, SplitTime = 0.35f, DropTime = 1.3f, DropDelay = 0.15f, DropTurn = 100f;
    public const float MiddleFadeTime = 0.05f, MinFlyOut = 2f;

    // Scene data (the template's).
    internal Transform Left = null!;
    internal Transform Right = null!;
    internal SpriteRenderer Middle = null!;
    internal ParticleEmitter? CutFx;

    private Action? _onCuttedPartsDropped;
    private Vector3 _cuttedEndPoint;
    private GenericPool<FruitSliceBaseFruit>? _releasePool;
    private IFruitSliceController? _gameController;
    private Transform _leftBorder = null!;
    private Transform _rightBorder = null!;
    private Tween? _ballisticTween;
    private Tween? _rotationTween;

    public bool IsCut { get; private set; }

    /// <summary>Starts the endless spin; the base subscribes to the touch item.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _rotationTween = Transform.LocalRotateBy(new Vector3(0f, 0f, 360f), SpinTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Stops the spin; the base unsubscribes.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _rotationTween?.Kill();
        _rotationTween = null;
    }

    public void Initialize(IFruitSliceController gameController, GenericPool<FruitSliceBaseFruit> pool, Transform leftBorder, Transform rightBotder)
    {
        _gameController = gameController;
        _releasePool = pool;
        _leftBorder = leftBorder;
        _rightBorder = rightBotder;
    }

    /// <summary>Waits <paramref name="delay"/> s at the start, rises to the apex (out-cubic), falls to the end (in-cubic), then goes back to its pool.</summary>
    public void Launch(Vector3[] movePath, Vector3 cuttedEndPoint, Action? onCuttedPartsDropped, float delay = 0f)
    {
        _cuttedEndPoint = cuttedEndPoint;
        _onCuttedPartsDropped = onCuttedPartsDropped;
        Transform.Position = movePath[0];
        _ballisticTween = World.Tweens.Sequence().SetTarget(Transform)
            .AppendInterval(delay)
            .Append(Transform.MoveTo(movePath[1], RiseTime).SetEase(Ease.OutCubic))
            .Append(Transform.MoveTo(movePath[2], FallTime).SetEase(Ease.InCubic))
            .AppendCallback(Release);
    }

    /// <summary>A touch on the fruit cuts it, as a swipe through it does.</summary>
    protected override void Presed() => PopFruit();

    protected override void Action() { }
    protected override void Released() { }

    /// <summary>Cuts the fruit: its collider goes off, the controller hears of it, then it breaks apart.</summary>
    public virtual void PopFruit()
    {
        SetColliderState(false);
        IsCut = true;
        _gameController?.FruitCutted();
        RAZVALIT();
    }

    /// <summary>Breaks the fruit into its halves where it is; they fly out towards the borders and drop to the landing line.</summary>
    public virtual void RAZVALIT()
    {
        Transform.KillTweens();
        _ballisticTween = _rotationTween = null;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, _leftBorder.Position.Z);
        Middle.SetAlpha(0f, MiddleFadeTime);
        CutFx?.Play();

        var (right, left) = Right.Position.X >= Left.Position.X ? (Right, Left) : (Left, Right);
        var random = World.Random;
        float rightEnd = right.Position.X + random.Range(MinFlyOut, _rightBorder.Position.X - right.Position.X);
        float leftEnd = left.Position.X - random.Range(MinFlyOut, left.Position.X - _leftBorder.Position.X);
        var end = _cuttedEndPoint;

        right.LocalMoveBy(new Vector3(SplitDistance, 0f, 0f), SplitTime).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            SetZ(right, end.Z);
            right.LocalRotateBy(new Vector3(0f, 0f, -DropTurn), DropTime).SetEase(Ease.InOutSine);
            right.MoveTo(new Vector3(rightEnd, end.Y, end.Z), DropTime).SetEase(Ease.InOutSine).SetDelay(DropDelay);
        });
        left.LocalMoveBy(new Vector3(-SplitDistance, 0f, 0f), SplitTime).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            SetZ(left, end.Z);
            left.MoveTo(new Vector3(leftEnd, end.Y, end.Z), DropTime).SetEase(Ease.InOutSine).SetDelay(DropDelay)
                .OnComplete(() => GameObject.SetActive(false));
            left.LocalRotateBy(new Vector3(0f, 0f, DropTurn), DropTime);
            _onCuttedPartsDropped?.Invoke();
        });
    }

    private static void SetZ(Transform t, float z)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>An uncut fruit at the end of its fall: collider on again and back to its pool.</summary>
    public virtual void Release()
    {
        Restore();
        _releasePool?.ReleaseObject(this);
    }

    /// <summary>Makes the fruit cuttable again.</summary>
    public virtual void Restore() => SetColliderState(true);

    public void Pause()
    {
        _ballisticTween?.Pause();
        _rotationTween?.Pause();
    }

    public void Resume()
    {
        _ballisticTween?.Play();
        _rotationTween?.Play();
    }
}
