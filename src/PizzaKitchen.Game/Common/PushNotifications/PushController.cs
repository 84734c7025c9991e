using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>
/// The reminders: going to the background schedules five, inviting the player back after 1, 3, 7,
/// 14 and 21 days; coming back cancels every one scheduled in this run, and the ones a previous run
/// left (their ids are stored) are cancelled once at start. A stored list that is not JSON is
/// skipped with a log line.
/// </summary>
public class PushController : Component, IPushService
{
    public const string PushesForCancelingOnStartPrefs = "PUSHES_FOR_CANCELING_ON_START";
    public const string TitleKey = "Common.AppName";
    public static readonly int[] ReminderDays = [1, 3, 7, 14, 21];

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private PreferencesStore _prefs = null!;
    private IPushService? _behavior;
    private readonly List<string> _pushesForCancelingOnStart = new();
    private string _cachedLastNotificationData = "";
    private bool _isInitiated;

    public event Action<string> OnRuntimePushOpened = delegate { };
    // Never raised: no request popup is ever confirmed in this product.
    public event Action OnPushRequestConfirm { add { } remove { } }

    public bool IsAvailable { get => true; set { } }
    public bool IsInitiated => _isInitiated;

    /// <summary>The ids scheduled in this run.</summary>
    public IReadOnlyList<string> PushesForCancelingOnStart => _pushesForCancelingOnStart;

    public string LastNotificationData => _behavior?.LastNotificationData ?? "";

    /// <summary>Starts at creation.</summary>
    protected override void Awake() => Init();

    public void Init()
    {
        if (_isInitiated) return;
        _isInitiated = true;
        _behavior = new AndroidPushService(World, _localizationController.GetText(TitleKey, origin: true));
        var stored = _prefs.GetString(PushesForCancelingOnStartPrefs);
        if (string.IsNullOrEmpty(stored)) return;
        List<string>? ids = null;
        try { ids = JsonConvert.DeserializeObject<List<string>>(stored); }
        catch (JsonException e) { World.Log.Warning($"Push: the stored ids are not a JSON list ({e.Message}); none cancelled"); }
        if (ids != null) CancelLocalNotifications(ids);
    }

    /// <summary>To the background: the reminders; back: this run's reminders are cancelled.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!_isInitiated) return;
        if (paused)
        {
            CreatePushes();
            return;
        }
        var data = LastNotificationData;
        if (data.Length > 0 && data != _cachedLastNotificationData)
        {
            _cachedLastNotificationData = data;
            OnRuntimePushOpened(data);
        }
        // Kept, not cleared: each return cancels every id of the run again.
        CancelLocalNotifications(_pushesForCancelingOnStart);
    }

    public string CreateLocalPush(string title, string body, DateTime fireTime, string data) =>
        _behavior?.CreateLocalPush(title, body, fireTime, data) ?? "";

    public void CancelLocalNotification(string notificationId) => _behavior?.CancelLocalNotification(notificationId);

    public void CancelLocalNotifications(IReadOnlyList<string> notificationsIds) => _behavior?.CancelLocalNotifications(notificationsIds.ToArray());

    public void CancelAllLocalNotifications() => _behavior?.CancelAllLocalNotifications();

    /// <summary>The five reminders, each fired the given days from now.</summary>
    public virtual void CreatePushes()
    {
        var title = _localizationController.GetText(TitleKey, origin: true);
        foreach (var day in ReminderDays)
        {
            var body = GetPushBody(DayKeys(day));
            var id = CreateLocalPush(title, body, World.WallClock.GetLocalNow().DateTime.AddDays(day), "");
            AddPushForCancelOnStart(id);
        }
    }

    /// <summary>The developers' test: a "test" reminder in 10 s, then one of each day's in 30 to 150 s.</summary>
    public virtual void CreateTestPushes()
    {
        World.Log.Info("test push created");
        var title = _localizationController.GetText(TitleKey, origin: true);
        AddPushForCancelOnStart(CreateLocalPush(title, "test", World.WallClock.GetLocalNow().DateTime.AddSeconds(10), ""));
        for (int i = 0; i < ReminderDays.Length; i++)
            AddPushForCancelOnStart(CreateLocalPush(title, GetPushBody(DayKeys(ReminderDays[i])), World.WallClock.GetLocalNow().DateTime.AddSeconds(30 * (i + 1)), ""));
    }

    public void AddPushForCancelOnStart(string id)
    {
        _pushesForCancelingOnStart.Add(id);
        _prefs.SetString(PushesForCancelingOnStartPrefs, JsonConvert.SerializeObject(_pushesForCancelingOnStart));
    }

    /// <summary>The text of one of the keys, taken at random.</summary>
    public string GetPushBody(IList<string> keys) => _localizationController.GetText(keys.GetRandomItem(World) ?? "", origin: true);

    public void PushRequestConfirm() { }

    /// <summary>The two body keys of a day ("Service.Push.Day07_var1", "..._var2").</summary>
    public static string[] DayKeys(int day) => [$"Service.Push.Day{day:00}_var1", $"Service.Push.Day{day:00}_var2"];
}
