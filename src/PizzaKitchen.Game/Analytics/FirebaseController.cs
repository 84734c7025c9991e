namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// The start-up of the analytics SDK, shared by every service backed by it. Only the first
/// <see cref="Init"/> does anything; the desktop has no dependency check to wait for, so the SDK
/// counts as started at once, on the main thread.
/// </summary>
public class FirebaseController
{
    private bool _isInitializeStarted;

    public bool IsInitialized { get; private set; }

    public event Action OnInitialized = delegate { };

    public void Init()
    {
        if (_isInitializeStarted) return;
        _isInitializeStarted = true;
        IsInitialized = true;
        OnInitialized();
    }
}
