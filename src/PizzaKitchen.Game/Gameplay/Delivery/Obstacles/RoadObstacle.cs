using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>
/// The base of everything on the ride's road (simple obstacles, action obstacles, the friend's home).
/// It takes taps from <see cref="Init"/> on, while the vehicle may still be riding towards it.
/// </summary>
public class RoadObstacle : AbstractButton
{
    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal Transform? ObstacleRoot;
    internal List<string> TutorVoiceKeysList = new();

    private Action<RoadObstacle>? _damageAction;
    private Action<RoadObstacle>? _destroyAction;

    /// <summary>Set by the factory.</summary>
    public ObstacleId ObstacleId { get; set; }
    public IReadOnlyList<string> TutorVoiceKeys => TutorVoiceKeysList;
    protected SoundManager Sounds => _soundManager;

    /// <summary>The obstacle is the vehicle's next: its collider goes on and it keeps the vehicle's callbacks.</summary>
    public virtual void Init(Action<RoadObstacle>? damageAction, Action<RoadObstacle>? destrAction)
    {
        SetColliderState(true);
        _damageAction = damageAction;
        _destroyAction = destrAction;
    }

    /// <summary>A tap: the damage callback, then the obstacle's own damage.</summary>
    protected override void ButtonAction()
    {
        _damageAction?.Invoke(this);
        Damage();
    }

    /// <summary>What a tap does to the obstacle; nothing in the base.</summary>
    public virtual void Damage() { }

    /// <summary>Tells the vehicle the obstacle is cleared.</summary>
    public void DestroyObstacle() => _destroyAction?.Invoke(this);
}
