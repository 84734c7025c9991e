using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// The dynamic-link receiver over the SDK (its installer is not called). It listens once the SDK has
/// started, without starting it; the desktop has no links that open the app, so nothing arrives.
/// </summary>
public class FirebaseDynamicLinksService : IDynamicLinksService, IInitializable
{
    [Inject] private FirebaseController _firebaseController = null!;

    public event Action<string> OnDynamicLinkReceived = delegate { };

    public bool IsListening { get; private set; }

    public void Initialize()
    {
        if (_firebaseController.IsInitialized) Listen();
        else _firebaseController.OnInitialized += Listen;
    }

    /// <summary>A link the SDK received: passed on exactly as it came.</summary>
    public void DynamicLinkReceived(string url)
    {
        if (IsListening) OnDynamicLinkReceived(url);
    }

    private void Listen()
    {
        _firebaseController.OnInitialized -= Listen;
        IsListening = true;
    }
}
