using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// Decides once per run, right after the saves are loaded (see <see cref="ExecutionOrders.Session"/>),
/// whether this is the first launch and whether the app was opened from the rating reminder, then
/// marks the app as started. <see cref="IsFirstLaunch"/> stays true for the whole first run.
/// </summary>
public abstract class AbstractSessionService<T> : IInitializable where T : AbstractSessionData
{
    [Inject] protected ISavesService SavesService = null!;
    // Bound by the rating feature; without it the app never counts as opened from the reminder.
    [Inject(Optional = true)] protected IRateByPushSource? RateByPushSource;

    private bool _rateByPushAsked;

    protected virtual T? _sessionData { get; set; }

    public bool IsFirstLaunch => _sessionData?.IsFirstLaunch ?? false;

    public bool OpenedWithRateByPush => _sessionData?.OpenedWithRateByPush ?? false;

    public virtual void Initialize()
    {
        var data = CreateSessionData();
        data.IsFirstLaunch = !SavesService.AppStarted;
        data.OpenedWithRateByPush = RateByPushSource?.GetOpenedWithRateByPush() ?? false;
        _sessionData = data;
        SavesService.AppStart();
    }

    /// <summary>True once per run, the first time it is asked, when the app was opened from the rating reminder.</summary>
    public bool NeedToShowRateByPush()
    {
        if (_rateByPushAsked) return false;
        _rateByPushAsked = true;
        return OpenedWithRateByPush;
    }

    protected abstract T CreateSessionData();
}
