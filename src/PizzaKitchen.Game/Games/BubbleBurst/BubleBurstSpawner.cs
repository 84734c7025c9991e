using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>
/// Sends balloons up from below at random places, speeds and pauses, never the same kind twice in a
/// row; the newest balloon is where the tap hint points.
/// </summary>
public class BubleBurstSpawner : Component, ITutorialObject
{
    public const int PoolPrewarm = 2;
    public const float MaxForcedPopDelay = 0.15f;

    [Inject] private DiContainer _container = null!;

    // Scene data.
    internal readonly List<Template> Items = new();
    internal Transform PoolsParent = null!;
    internal Transform UpPos = null!, DownPos = null!, LeftPos = null!, RightPos = null!;
    internal float MinSpeed = 1.5f, MaxSpeed = 2.5f;
    internal float MinDelay = 0.6f, MaxDelay = 1.2f;

    private readonly List<GenericPool<BubleBurstBaseItem>> _itemsPool = new();
    private GenericPool<BubleBurstBaseItem>? _lastSpawnedPool;
    private BubleBurstBaseItem? _lastSpawnedItem;
    private bool _spawnInProgress;
    private Routine? _spawnRoutine;

    public event Action? OnTutorAction;

    public IReadOnlyList<GenericPool<BubleBurstBaseItem>> Pools => _itemsPool;
    public BubleBurstBaseItem? LastSpawnedItem => _lastSpawnedItem;

    public virtual bool IsAvailable => _spawnInProgress;

    public virtual Transform TutorialTarget => _lastSpawnedItem?.Transform ?? Transform;

    /// <summary>One pool per balloon kind, two made in advance.</summary>
    public void Initialize()
    {
        foreach (var template in Items) _itemsPool.Add(new GenericPool<BubleBurstBaseItem>(_container, template, PoolPrewarm, PoolsParent));
    }

    public void StartSpawn()
    {
        _spawnInProgress = true;
        _spawnRoutine = StartCoroutine(BaloonsSpawner());
    }

    public void StopSpawn()
    {
        _spawnInProgress = false;
        StopCoroutine(_spawnRoutine);
        _spawnRoutine = null;
    }

    /// <summary>Pops every balloon still rising, each after a short random wait; one already popping is left alone.</summary>
    public void ForcePopAll()
    {
        foreach (var pool in _itemsPool)
        foreach (var item in pool.GetAllActiveObjects().ToList())
        {
            if (item.IsPopping) continue;
            StartCoroutine(ForcePopLater(pool, item, World.Random.Range(0f, MaxForcedPopDelay)));
        }
    }

    private static IEnumerator ForcePopLater(GenericPool<BubleBurstBaseItem> pool, BubleBurstBaseItem item, float delay)
    {
        yield return Wait.Seconds(delay);
        // It may have reached the top or been touched meanwhile.
        if (pool.IsObjectExistInPool(item) && !item.IsPopping) item.ForcePop();
    }

    /// <summary>Tells the hints a balloon was popped.</summary>
    public void PopOneItem() => RaiseTutorAction();

    internal void RaiseTutorAction() => OnTutorAction?.Invoke();

    /// <summary>One balloon, then a random pause, then the next.</summary>
    protected virtual IEnumerator BaloonsSpawner()
    {
        while (_spawnInProgress && _itemsPool.Count > 0)
        {
            var pool = PickPool();
            var item = pool.GetObjectFromPool();
            float x = World.Random.Range(LeftPos.Position.X, RightPos.Position.X);
            float z = World.Random.Range(0f, 1f);
            float speed = World.Random.Range(MinSpeed, MaxSpeed);
            _lastSpawnedPool = pool;
            _lastSpawnedItem = item;
            item.Initialize(pool, this);
            item.StartMovement(new Vector3(x, DownPos.Position.Y, z), new Vector3(x, UpPos.Position.Y, z), speed);
            yield return Wait.Seconds(World.Random.Range(MinDelay, MaxDelay));
        }
    }

    private GenericPool<BubleBurstBaseItem> PickPool()
    {
        if (_itemsPool.Count < 2) return _itemsPool[0];
        var others = _itemsPool.Where(p => p != _lastSpawnedPool).ToList();
        return others[World.Random.Next(others.Count)];
    }
}
