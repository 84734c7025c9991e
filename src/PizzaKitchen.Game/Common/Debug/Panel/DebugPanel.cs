using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The developer panel. Switched on by the debug build or "DEBUG_PANEL_ENABLED"; only a switched-on
/// panel opens, and game input is blocked while it is open. It starts closed. The game-action strip
/// is emptied at every level-load start, so a level's shortcuts never reach the next one.
/// </summary>
public class DebugPanel : Component, IInitializable
{
    public const string ResourceTemplatePath = "DebugPanel/DebugPanel";

    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private InputBlockManager _inputBlockManager = null!;
    [Inject] private ILevelChanger _levelChanger = null!;

    /// <summary>The strip of developer action buttons of the current view.</summary>
    public DebugGameActions GameActions { get; } = new();

    /// <summary>Whether the panel is switched on (read from the preferences every time; the component's own Enabled is the engine's).</summary>
    public bool PanelEnabled => _prefs.GetInt(PrefsKeys.DebugPanelEnabled, AppInfo.IsDebugBuild ? 1 : 0) != 0;

    /// <summary>Whether the current view is open.</summary>
    public bool IsOpen { get; private set; }

    public void Initialize()
    {
        _prefs.SetInt(PrefsKeys.DebugPanelEnabled, PanelEnabled ? 1 : 0);
        _levelChanger.OnStartLoad += ClearGameActions;
        SetState(false);
    }

    /// <summary>Opens (true) or closes (false) the current view, blocking game input while open; nothing when switched off.</summary>
    public void SetState(bool state)
    {
        if (!PanelEnabled) return;
        _inputBlockManager.SetInputState(this, !state);
        IsOpen = state;
    }

    protected override void OnDestroy()
    {
        if (_levelChanger != null) _levelChanger.OnStartLoad -= ClearGameActions;
    }

    private void ClearGameActions(LevelId level) => GameActions.Clear();
}
