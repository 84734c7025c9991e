using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>
/// The board hints of a scene: tutorial objects register here and count idle time; every tick the
/// first registered one that is due shows its hint, which stays until a right action (of any
/// object), a popup or the switch turns it off. A right action resets every object's timer.
/// </summary>
public class TutorialController : Component, IInitializable, IDisposable
{
    public const string TutorialLayerName = "Tutorial";
    public const int DefaultWrongActionsCount = 3;

    [Inject] private IPopupState _popupManager = null!;

    private readonly List<AbstractTutorialObject> _tutorialObjects = new();
    private AbstractTutorialObject? _currentTutorialObject;
    private bool _tutorialEnabled = true;
    private int _wrongActionsCounter;

    public event Action? OnRightAction;
    /// <summary>Tutorial objects reset their timers on it; nothing in the game raises it.</summary>
    public event Action? OnWrongAction
    {
        add => _onWrongAction += value;
        remove => _onWrongAction -= value;
    }

    private Action? _onWrongAction;

    // --- Scene data ---------------------------------------------------------------------

    public Shadow Shadow { get; internal set; } = null!;
    public TapTutor TapTutor { get; internal set; } = null!;
    public DragAndDropTutor DragAndDropTutor { get; internal set; } = null!;
    public SwypeTutor SwypeTutor { get; internal set; } = null!;

    /// <summary>Wrong actions in a row that start a hint at once.</summary>
    public int WrongActionsCount { get; set; } = DefaultWrongActionsCount;

    public bool TutorialEnabled
    {
        get => _tutorialEnabled;
        set
        {
            _tutorialEnabled = value;
            if (!value) HideTutorial();
        }
    }

    /// <summary>Timers count while hints are on and no popup is open.</summary>
    public bool IsTimerActive => _tutorialEnabled && !_popupManager.IsAnyPopupsOpened;

    public AbstractTutorialObject? CurrentTutorialObject => _currentTutorialObject;
    public IReadOnlyList<AbstractTutorialObject> TutorialObjects => _tutorialObjects;

    /// <summary>Hears every popup shown (as a right action: the hint goes, the timers start over).</summary>
    public virtual void Initialize() => _popupManager.OnPopupShow += PopupShown;

    /// <summary>Stops hearing the popups.</summary>
    public virtual void Dispose() => _popupManager.OnPopupShow -= PopupShown;

    public virtual void RegisterForTutorial(AbstractTutorialObject tutorialObject)
    {
        if (!_tutorialObjects.Contains(tutorialObject)) _tutorialObjects.Add(tutorialObject);
    }

    public virtual void UnregisterFromTutorial(AbstractTutorialObject tutorialObject)
    {
        _tutorialObjects.Remove(tutorialObject);
        if (_currentTutorialObject == tutorialObject) HideTutorial();
    }

    /// <summary>Shows the hint of the first registered object that is due, unless one is shown.</summary>
    public virtual void StartTutorial()
    {
        if (_currentTutorialObject != null) return;
        foreach (var tutorialObject in _tutorialObjects)
        {
            if (!tutorialObject.IsAvailable) continue;
            _wrongActionsCounter = 0;
            _currentTutorialObject = tutorialObject;
            tutorialObject.ShowTutorial();
            return;
        }
    }

    /// <summary>Hides the shown hint, if any.</summary>
    public virtual void HideTutorial()
    {
        if (_currentTutorialObject == null) return;
        var shown = _currentTutorialObject;
        _currentTutorialObject = null;
        shown.HideTutorial();
    }

    /// <summary>The player did the right thing: the hint goes and every timer starts over.</summary>
    public void RightAction()
    {
        HideTutorial();
        OnRightAction?.Invoke();
    }

    /// <summary>Counts a wrong action; enough in a row try to start a hint.</summary>
    public void WrongAction()
    {
        if (++_wrongActionsCounter < WrongActionsCount) return;
        _wrongActionsCounter = 0;
        StartTutorial();
    }

    /// <summary>Shows a due hint every tick while hints are on.</summary>
    protected override void Update()
    {
        if (_tutorialEnabled) StartTutorial();
    }

    private void PopupShown(PopupId _) => RightAction();
}
