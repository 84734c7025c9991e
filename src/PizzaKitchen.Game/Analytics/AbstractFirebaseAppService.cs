using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// A service over the analytics SDK: calls made before the SDK has started wait in arrival order
/// and run, on the main thread, when it starts; later calls run at once.
/// </summary>
public abstract class AbstractFirebaseAppService : IInitializable
{
    [Inject] private FirebaseController _firebaseController = null!;
    private readonly List<Action> _delayedCalls = new();

    public virtual bool IsInitialized => _firebaseController.IsInitialized;

    /// <summary>Starts the SDK (the first service to do so starts it for all) and runs what waited.</summary>
    public virtual void Initialize()
    {
        _firebaseController.OnInitialized += InitializedHandler;
        _firebaseController.Init();
        // Started by another service before this one subscribed.
        if (_firebaseController.IsInitialized) InitializedHandler();
    }

    protected void CheckAction(Action action)
    {
        if (_firebaseController.IsInitialized && _delayedCalls.Count == 0) action();
        else _delayedCalls.Add(action);
    }

    private void InitializedHandler()
    {
        _firebaseController.OnInitialized -= InitializedHandler;
        // A call made by a queued call goes behind the others, not in front of them.
        for (int i = 0; i < _delayedCalls.Count; i++) _delayedCalls[i]();
        _delayedCalls.Clear();
    }
}
