using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>A download queue: one operation in flight at a time, front first; the running one goes on with the next.</summary>
public abstract class AbstractLoader<T> where T : AbstractLoadOperation
{
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;
    [Inject] private VornLoadersFactory _vornLoadersFactory = null!;
    private readonly List<T> _loadQueue = new();
    private bool _loadQueueActive;

    protected VornDataHolder VornDataHolder => _vornDataHolder;
    protected CrosspromoLoadManager LoadManager => _loadManager;
    protected VornLoadersFactory VornLoadersFactory => _vornLoadersFactory;
    protected List<T> LoadQueue => _loadQueue;

    /// <summary>The operations waiting, front first.</summary>
    public IReadOnlyList<T> Queue => _loadQueue;
    public bool IsActive => _loadQueueActive;

    /// <summary>Runs one operation; it calls <see cref="Next"/> when done.</summary>
    protected abstract void LoadNextOperation(T operation);

    protected void StartQueue()
    {
        if (_loadQueueActive) return;
        _loadQueueActive = true;
        Next();
    }

    protected void Next()
    {
        if (_loadQueue.Count == 0)
        {
            _loadQueueActive = false;
            return;
        }
        var operation = _loadQueue[0];
        _loadQueue.RemoveAt(0);
        LoadNextOperation(operation);
    }

    /// <summary>Empties the queue; the operation in flight finishes.</summary>
    protected void Clear() => _loadQueue.Clear();
}
