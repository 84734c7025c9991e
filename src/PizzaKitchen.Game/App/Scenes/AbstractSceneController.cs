using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The base of every scene's controller; the back key reaches the scene through <see cref="BackButtonAction"/>.</summary>
public abstract class AbstractSceneController : Component
{
    [Inject] private DebugPanel _debugPanel = null!;
    [Inject] private LevelChanger _levelChanger = null!;
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private BaseEventsSender _eventsSender = null!;

    protected DebugPanel DebugPanel => _debugPanel;
    protected LevelChanger LevelChanger => _levelChanger;
    protected PopupManager PopupManager => _popupManager;
    protected VoiceManager VoiceManager => _voiceManager;
    protected BaseEventsSender EventsSender => _eventsSender;

    protected override void Start() => ReportScreen();

    /// <summary>Reports the screen to analytics when the scene starts; by default the level's own (levels without a screen id report none).</summary>
    protected virtual void ReportScreen() => _eventsSender.FunnelsEventsGroup.StartScreen(_levelChanger.CurrentLevel);

    /// <summary>What the scene does when the back key reaches it; nothing by default.</summary>
    public virtual void BackButtonAction() { }
}

/// <summary>The base of every scene's user-interface controller.</summary>
public abstract class AbstractSceneUiController : Component
{
    /// <summary>The root of the scene's interface (scene data).</summary>
    internal Transform? UiRoot;
    /// <summary>The scene's camera anchors (scene data; empty by default).</summary>
    internal readonly List<Transform> Anchors = new();

    /// <summary>Whether the icon is asked to show when the controller first runs; on by default.</summary>
    public bool AutoShowCrosspromoIconButton { get; set; } = true;

    /// <summary>The scene's cross-promotion icon button, or null when the scene has none.</summary>
    protected abstract Vorn.ICrosspromoIconButton? CrosspromoIconButton { get; }

    protected override void Start()
    {
        if (AutoShowCrosspromoIconButton) CrosspromoIconShow();
    }

    public abstract bool CrosspromoIconNeedToShow();

    /// <summary>Asks the icon button to check whether to show itself, when the scene has one and wants it.</summary>
    public void CrosspromoIconShow()
    {
        var button = CrosspromoIconButton;
        if (button != null && CrosspromoIconNeedToShow()) button.CheckForShow();
    }
}
