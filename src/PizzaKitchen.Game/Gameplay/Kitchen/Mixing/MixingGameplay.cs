using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

/// <summary>
/// Stirring: the spoon follows the finger inside an ellipse around the bowl's centre (leaning when
/// the finger pulls beyond it), and the mix runs while the spoon moves more than
/// <see cref="MinSpoonVelocity"/> world units per tick. Every <see cref="ObserverPeriod"/> seconds of
/// stirring the spoon's last movement is checked, and a spoon held still pauses the mix. Nothing
/// happens before <see cref="Init"/>, after the mix is done, or while a popup is open.
/// </summary>
public sealed class MixingGameplay : Component
{
    /// <summary>World units per tick (fixed 60 Hz) the spoon must move to stir.</summary>
    public const float MinSpoonVelocity = 0.1f;
    public const float ObserverPeriod = 0.3f;
    /// <summary>The spoon's picture drops in from, and lifts out to, this local height.</summary>
    public const float SpoonHiddenY = 20f;
    public const float SpoonMoveTime = 1f;

    [Inject] private PopupManager _popupManager = null!;

    // Scene data.
    public float Width { get; internal set; }
    public float Height { get; internal set; }
    internal Transform CenterWp = null!;
    public MixingFunnel Funnel { get; internal set; } = null!;
    internal MixingSpoon MixingSpoon = null!;
    internal float MaxAnge = 15f;
    public float MixingTime { get; internal set; } = 15f;

    private Vector3 _previousPos;
    private float _spoonVelocity;
    private Action? _completeCallback;
    private Action? _50persentTimeRemainingCallback;
    private Camera? _camera;
    private bool _isStarted;
    private bool _mixingStarted;
    private DelayedCall? _observer;

    public MixingSpoon Spoon => MixingSpoon;
    public float MaxAngle => MaxAnge;
    public bool IsStarted => _isStarted;
    /// <summary>The spoon counts as stirring (until the observer finds it still).</summary>
    public bool IsMixing => _mixingStarted;
    /// <summary>The spoon's movement in the last tick, world units.</summary>
    public float SpoonVelocity => _spoonVelocity;
    private Vector3 MidPoint => CenterWp.Position;

    /// <summary>Starts stirring: the mix warms up and the spoon drops into the bowl.</summary>
    public void Init(Color targetSet, IReadOnlyList<Color> colorSet, CameraZoom? camera, Action? completeCallback, Action? halfPersentTimeRemainingCallback)
    {
        GameObject.SetActive(true);
        _completeCallback = completeCallback;
        _50persentTimeRemainingCallback = halfPersentTimeRemainingCallback;
        _camera = camera?.GetComponent<Camera>();
        _previousPos = Transform.Position;
        Funnel.Init(colorSet, targetSet, MixingTime, CompleteMixingHandler, HalfPersentRemaining);
        _isStarted = true;
        MixingSpoon.GameObject.SetActive(true);
        var item = MixingSpoon.Item;
        item.LocalPosition = item.LocalPosition with { Y = SpoonHiddenY };
        item.LocalMoveTo(Vector3.Zero, SpoonMoveTime);
    }

    /// <summary>Moves the spoon to the finger (kept in the ellipse, leaning when pulled beyond it) and starts the mix when it moves fast enough.</summary>
    protected override void Update()
    {
        if (!_isStarted || _popupManager.IsAnyPopupsOpened) return;
        var pointer = PointerWorld();
        var center = MidPoint;
        var spoon = MixingSpoon.Transform;
        float dx = pointer.X - center.X, dy = pointer.Y - center.Y;
        // The angle from the up direction: sin is x over the distance, cos is y over it.
        float angle = MathF.Atan2(dx, dy);
        float halfX = MathF.Abs(Width * MathF.Sin(angle) * 0.5f);
        float halfY = MathF.Abs(Height * MathF.Cos(angle) * 0.5f);
        float x = Math.Clamp(pointer.X, center.X - halfX, center.X + halfX);
        float y = Math.Clamp(pointer.Y, center.Y - halfY, center.Y + halfY);
        float lean = Width > 0f ? Math.Clamp((x - pointer.X + Width) / (2f * Width), 0f, 1f) : 0.5f;
        float rotation = -MaxAnge + 2f * MaxAnge * lean;
        var position = new Vector3(x, y, spoon.Position.Z);
        spoon.Position = position;
        spoon.LocalEulerAngles = spoon.LocalEulerAngles with { Z = rotation };
        _spoonVelocity = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(_previousPos.X, _previousPos.Y));
        if (_spoonVelocity > MinSpoonVelocity && !_mixingStarted)
        {
            _mixingStarted = true;
            Funnel.StartMixing();
            _observer?.Cancel();
            _observer = InvokeRepeating(Observe, ObserverPeriod, ObserverPeriod);
        }
        _previousPos = position;
    }

    /// <summary>A spoon that has not moved enough in its last tick pauses the mix.</summary>
    private void Observe()
    {
        if (!_isStarted)
        {
            StopObserver();
            return;
        }
        if (_spoonVelocity >= MinSpoonVelocity) return;
        _mixingStarted = false;
        StopObserver();
        Funnel.PauseMixing();
    }

    private void StopObserver()
    {
        _observer?.Cancel();
        _observer = null;
    }

    /// <summary>The mix is done: the spoon lifts out (then goes away) and the stage is told at once.</summary>
    private void CompleteMixingHandler()
    {
        _isStarted = false;
        StopObserver();
        var spoon = MixingSpoon;
        spoon.Item.LocalMoveY(SpoonHiddenY, SpoonMoveTime).OnComplete(() => spoon.GameObject.SetActive(false));
        _completeCallback?.Invoke();
    }

    private void HalfPersentRemaining() => _50persentTimeRemainingCallback?.Invoke();

    private Vector2 PointerWorld()
    {
        var camera = _camera ?? Camera.MainOf(World);
        return camera?.ScreenToWorldPoint(World.Input.FirstTouchOrPointer) ?? Vector2.Zero;
    }
}
