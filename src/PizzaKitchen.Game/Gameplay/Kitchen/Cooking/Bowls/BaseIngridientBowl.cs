using PizzaKitchen.Engine;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// An ingredient bowl that spreads its content onto a target: the set-up stores where and what to
/// call, the spread's start and end are reported to the level. No level starts one yet.
/// </summary>
public class BaseIngridientBowl : Component
{
    /// <summary>The spread is reported this much longer than the bowl asks.</summary>
    public const float SpreadTimeFactor = 1.5f;

    // Scene data.
    public IngridientId IngridientId { get; internal set; }

    private Action? _onEndSpreadAction;
    private Action<float, IngridientId>? _onStartSpreadAction;
    private bool _spreaded;
    private Transform? _animationWp;
    private CameraZoom? _camera;

    public Transform Target { get; private set; } = null!;
    public Transform? AnimationWp => _animationWp;
    public CameraZoom? Camera => _camera;
    public bool Spreaded => _spreaded;

    public void Init(CameraZoom camera, Transform target, Action? onEndSpread, Action<float, IngridientId>? onStartSpread, Transform? animationWp)
    {
        _camera = camera;
        Target = target;
        _onEndSpreadAction = onEndSpread;
        _onStartSpreadAction = onStartSpread;
        _animationWp = animationWp;
        InitBowl();
    }

    /// <summary>The bowl's own set-up, once its targets are known.</summary>
    protected virtual void InitBowl() { }

    public void StartSpread(float time) => _onStartSpreadAction?.Invoke(time * SpreadTimeFactor, IngridientId);

    public void EndSpread()
    {
        _spreaded = true;
        _onEndSpreadAction?.Invoke();
    }
}
