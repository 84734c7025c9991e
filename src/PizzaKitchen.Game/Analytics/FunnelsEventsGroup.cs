using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The screen the player is on; each screen reports "{screen}_start" once per game cycle number, across restarts.</summary>
public class FunnelsEventsGroup : AbstractEventsGroup
{
    [Inject] private ISavesService _savesService = null!;
    [Inject] private AnalyticsEventsData _analyticsEventsData = null!;

    public event Action OnChangeScreen = delegate { };

    public string CurrentScreenId { get; private set; } = "";

    protected override string _groupTitle => "Funnels";

    /// <summary>Levels without a screen id (the logo, the dough level) report nothing.</summary>
    public void StartScreen(LevelId levelId)
    {
        if (AnalyticsEventsData.ScenesIds.TryGetValue(levelId, out var screenId)) StartScreen(screenId);
    }

    public void StartScreen(string screenId)
    {
        if (string.IsNullOrEmpty(screenId)) return;
        SetScreen(screenId);
        if (_savesService.CheckFunnelsEvent(screenId, _analyticsEventsData.CycleNumber)) LogEvent($"{screenId}_start");
    }

    /// <summary>Makes the screen current again without an event.</summary>
    public void ContinueScreen(LevelId levelId)
    {
        if (AnalyticsEventsData.ScenesIds.TryGetValue(levelId, out var screenId)) ContinueScreen(screenId);
    }

    public void ContinueScreen(string screenId)
    {
        if (!string.IsNullOrEmpty(screenId)) SetScreen(screenId);
    }

    public void SetScreen(string screenId)
    {
        CurrentScreenId = screenId;
        OnChangeScreen();
    }
}
