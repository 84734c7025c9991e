using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Utils.Pools;

/// <summary>
/// Scene objects made from one template and reused: a released instance goes back on a stack, so the
/// one released last is taken first. The pool has no upper bound and never destroys an instance.
/// Instances live under a holder object named after the template with "Pool" appended.
/// </summary>
public sealed class GenericPool<T> where T : Component
{
    private const string CopySuffix = "(Clone)";

    private readonly World _world;
    private readonly DiContainer? _diContainer;
    private readonly Template _template;
    private readonly Transform? _holderParent;
    private readonly Stack<T> _freePool;
    private readonly List<T> _inUsePool = new();
    private Transform _poolParent;
    private T? _originComponent;

    /// <summary>A pool whose instances are made by the container, so their dependencies are injected.</summary>
    public GenericPool(DiContainer diContainer, Template template, int initialCapacity, Transform? parent = null)
        : this(diContainer.World, diContainer, template, initialCapacity, parent)
    {
    }

    /// <summary>A pool for <paramref name="world"/>; without a container the template is instantiated plainly.</summary>
    public GenericPool(World world, DiContainer? diContainer, Template template, int initialCapacity, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(template);
        _world = world;
        _diContainer = diContainer;
        _template = template;
        _holderParent = parent;
        _freePool = new Stack<T>(Math.Max(0, initialCapacity));
        _poolParent = CreateHolder();
        for (int i = 0; i < initialCapacity; i++) _freePool.Push(CreateObject(false));
    }

    public Template Template => _template;

    /// <summary>The holder object every instance sits under while it is free.</summary>
    public Transform PoolParent => EnsureHolder();

    public int ActiveObjectsCount => _inUsePool.Count;
    public int FreeToUseObjectsCount => _freePool.Count;

    /// <summary>A free instance (the one released last) or a new one, added to the in-use list.</summary>
    public T GetObjectFromPool(bool active = true)
    {
        T? item = null;
        while (_freePool.Count > 0 && item == null)
        {
            var top = _freePool.Pop();
            // Something outside the pool (a scene unload) may have destroyed a free instance.
            if (!top.IsDestroyed) item = top;
        }
        if (item == null) item = CreateObject(active);
        else item.GameObject.SetActive(active);
        _inUsePool.Add(item);
        return item;
    }

    /// <summary>Makes one new instance under the holder; it joins neither the free stack nor the in-use list.</summary>
    public T CreateObject(bool active = false)
    {
        var holder = EnsureHolder();
        var root = _diContainer != null
            ? _diContainer.InstantiateTemplate(_template, holder)
            : _world.Instantiate(_template, holder);
        // Our engine already names an instance after its template; a copy suffix is cut only if present.
        if (root.Name.EndsWith(CopySuffix, StringComparison.Ordinal))
            root.Name = root.Name[..^CopySuffix.Length];
        var component = root.GetComponent<T>();
        if (component == null)
        {
            root.Destroy();
            throw new InvalidOperationException($"Template '{_template.Name}' has no {typeof(T).Name} on its root object.");
        }
        root.SetActive(active);
        return component;
    }

    /// <summary>Takes an instance back: deactivated and put under the holder, keeping its world position.</summary>
    public void ReleaseObject(T obj)
    {
        if (!_inUsePool.Remove(obj))
        {
            // Pushing it anyway would hand the same instance out twice later.
            _world.Log.Warning($"{obj.Name} is released to the pool of '{_template.Name}' but is not in use; ignored.");
            return;
        }
        PutBack(obj);
    }

    public void ReleaseAllObjects()
    {
        if (_inUsePool.Count == 0) return;
        foreach (var obj in _inUsePool) PutBack(obj);
        _inUsePool.Clear();
    }

    public bool IsObjectExistInPool(T obj) => _inUsePool.Contains(obj);

    /// <summary>The instance taken first and not yet released; the caller makes sure one exists.</summary>
    public T GetFirstActiveObject() => _inUsePool[0];

    /// <summary>The first <paramref name="count"/> instances in use, as a new list.</summary>
    public List<T> GetRangeActiveObjects(int count) => _inUsePool.GetRange(0, count);

    /// <summary>The live in-use list, not a copy.</summary>
    public List<T> GetAllActiveObjects() => _inUsePool;

    /// <summary>
    /// The template's own component. Our templates are builders, not objects, so this is a copy built
    /// on first use under an inactive object: it never wakes and is never handed out.
    /// </summary>
    public T GetOrigin()
    {
        if (_originComponent is { IsDestroyed: false }) return _originComponent;
        var shelf = _world.CreateObject(_template.Name + "Origin", EnsureHolder());
        shelf.SetActive(false);
        var root = _world.Instantiate(_template, shelf.Transform);
        _originComponent = root.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{_template.Name}' has no {typeof(T).Name} on its root object.");
        return _originComponent;
    }

    public string GetInfo() =>
        $"Pool of '{_template.Name}': {_inUsePool.Count} in use, {_freePool.Count} free";

    public override string ToString() => GetInfo();

    private void PutBack(T obj)
    {
        if (obj.IsDestroyed) return;
        _freePool.Push(obj);
        obj.GameObject.SetActive(false);
        obj.Transform.SetParent(EnsureHolder(), worldPositionStays: true);
    }

    private Transform CreateHolder() => _world.CreateObject(_template.Name + "Pool", _holderParent is { GameObject.IsDestroyed: false } ? _holderParent : null).Transform;

    /// <summary>A holder in a scene that was unloaded is gone; a new one takes its place.</summary>
    private Transform EnsureHolder()
    {
        if (_poolParent.GameObject.IsDestroyed) _poolParent = CreateHolder();
        return _poolParent;
    }
}
