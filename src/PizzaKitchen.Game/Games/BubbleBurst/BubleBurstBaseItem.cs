using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>A rising thing to pop: it rises from its start to its end and goes back to its pool, unless a touch pops it first.</summary>
public class BubleBurstBaseItem : AbstractToucheObject
{
    private GenericPool<BubleBurstBaseItem>? _releasePool;
    private BubleBurstSpawner? _spawner;
    private Tween? _movementTweener;

    protected BubleBurstSpawner? Spawner => _spawner;

    /// <summary>True from a pop (by touch or forced) until the item is back in its pool.</summary>
    public bool IsPopping => Collider is { Enabled: false };

    public void Initialize(GenericPool<BubleBurstBaseItem> releasePool, BubleBurstSpawner spawner)
    {
        _releasePool = releasePool;
        _spawner = spawner;
    }

    /// <summary>Places the item at the start and moves it to the end at <paramref name="speed"/> units a second; there it goes back to its pool.</summary>
    public virtual void StartMovement(Vector3 startPos, Vector3 endPos, float speed)
    {
        Transform.Position = startPos;
        _movementTweener = Transform.MoveTo(endPos, speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(ReleaseToPool);
    }

    /// <summary>Pops as a touch does.</summary>
    public void ForcePop() => PopNow();

    /// <summary>Back to the pool; a popped item is restored and touchable again.</summary>
    public void ReleaseToPool()
    {
        _movementTweener?.Kill();
        _movementTweener = null;
        bool popped = IsPopping;
        _releasePool?.ReleaseObject(this);
        if (!popped) return;
        RestoreObject();
        SetColliderState(true);
    }

    protected override void Presed() => PopNow();

    protected override void Action() { }

    protected override void Released() { }

    /// <summary>The pop's look and its end; nothing in the base.</summary>
    protected virtual void Pop() { }

    /// <summary>Undoes the pop's look; nothing in the base.</summary>
    protected virtual void RestoreObject() { }

    private void PopNow()
    {
        SetColliderState(false);
        _movementTweener?.Kill();
        _movementTweener = null;
        Pop();
    }
}
