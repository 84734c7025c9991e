using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// Follows one show: stays attached to the behaviour until a shown or failed report of its own type
/// arrives (reports of other types are ignored), and on a failure runs its callback on the main
/// thread, since the behaviour may report on another thread.
/// </summary>
public sealed class AdShowingHandler
{
    private readonly IAdBehavior _adBehavior;
    private readonly AdType _adType;
    private readonly string _tag;
    private readonly Action<IAdBehavior, AdType, string> _adFailedShowed;
    private readonly MainThreadDispatcher _dispatcher;
    private int _done;

    public AdShowingHandler(IAdBehavior adBehavior, AdType adType, string tag, Action<IAdBehavior, AdType, string> adFailedShowed,
        MainThreadDispatcher dispatcher)
    {
        _adBehavior = adBehavior;
        _adType = adType;
        _tag = tag;
        _adFailedShowed = adFailedShowed;
        _dispatcher = dispatcher;
    }

    public void Show()
    {
        _adBehavior.OnShowed += ShowedHandler;
        _adBehavior.OnFailedShowed += FailedShowedHandler;
        _adBehavior.Show(_adType, _tag);
    }

    private void ShowedHandler(string id, AdType type, string tag)
    {
        if (type == _adType) Finish();
    }

    private void FailedShowedHandler(string id, AdType type)
    {
        if (type != _adType || !Finish()) return;
        _dispatcher.Post(() => _adFailedShowed(_adBehavior, _adType, _tag));
    }

    // The first report of this type wins, whichever thread it came on.
    private bool Finish()
    {
        if (Interlocked.Exchange(ref _done, 1) != 0) return false;
        _adBehavior.OnShowed -= ShowedHandler;
        _adBehavior.OnFailedShowed -= FailedShowedHandler;
        return true;
    }
}
