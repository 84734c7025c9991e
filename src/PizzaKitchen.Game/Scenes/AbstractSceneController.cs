using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The base of every scene's controller; the back key reaches the scene through <see cref="BackButtonAction"/>.</summary>
public abstract class AbstractSceneController : Component
{
    [Inject] private DebugPanel _debugPanel = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private BaseEventsSender _eventsSender = null!;

    protected DebugPanel DebugPanel => _debugPanel;
    protected ILevelChanger LevelChanger => _levelChanger;
    protected PopupManager PopupManager => _popupManager;
    protected VoiceManager VoiceManager => _voiceManager;
    protected BaseEventsSender EventsSender => _eventsSender;

    protected override void Start() => ReportScreen();

    /// <summary>Reports the screen to analytics when the scene starts; by default the level's own (levels without a screen id report none).</summary>
    protected virtual void ReportScreen() => _eventsSender.FunnelsEventsGroup.StartScreen(_levelChanger.CurrentLevel);

    /// <summary>What the scene does when the back key reaches it; nothing by default.</summary>
    public virtual void BackButtonAction() { }
}
