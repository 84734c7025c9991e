using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The developer panel, drawn with the immediate-mode GUI. Switched on ("DEBUG_PANEL_ENABLED",
/// default: the debug build) its object is active; only then does it open, and game input is
/// blocked while it is open. It starts closed, with one layout chosen at start for the whole run:
/// vertical on a portrait screen, else horizontal. F12 opens and closes a switched-on panel.
/// </summary>
public class DebugPanel : Component, IInitializable, IGuiDrawer
{
    public const string ResourceTemplatePath = "DebugPanel/DebugPanel";

    public enum PanelOrientation { Horizontal = 0, Vertical = 1 }

    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private InputBlockManager _inputBlockManager = null!;
    [Inject(Optional = true)] private IStartOptions? _startOptions = null;
    internal PanelView VerticalPanel = null!;
    internal PanelView HorizontalPanel = null!;
    internal List<AbstractDebugModule> Modules = new();
    private SerializedPrefsBool? _enabledSavedValue;
    private PanelView? _currentPanelView;
    private bool _enabledForRun;

    /// <summary>The layout chosen at start (before set-up: the one the screen asks for now).</summary>
    public PanelView CurrentPanelView => _currentPanelView ?? (World.Screen.Width < World.Screen.Height ? VerticalPanel : HorizontalPanel);

    public PanelOrientation PanelOrientationValue =>
        ReferenceEquals(CurrentPanelView, VerticalPanel) ? PanelOrientation.Vertical : PanelOrientation.Horizontal;

    /// <summary>Whether the panel is switched on (read from the preferences every time, unless switched on for this run; the component's own Enabled is the engine's).</summary>
    public bool PanelEnabled => _enabledForRun || EnabledSavedValue.Value;

    /// <summary>Whether the current layout is open.</summary>
    public bool IsOpen => CurrentPanelView.GameObject.ActiveSelf && GameObject.ActiveSelf;

    public DebugModuleView ModuleView => CurrentPanelView.ModuleView;
    public Template ModuleTemplate => CurrentPanelView.ModuleTemplate;

    /// <summary>The strip of developer action buttons of the current layout.</summary>
    public DebugGameActions GameActions => CurrentPanelView.GameActions;

    /// <summary>The modules of the template, in the order of their buttons.</summary>
    public IReadOnlyList<AbstractDebugModule> ModuleList => Modules;

    private SerializedPrefsBool EnabledSavedValue => _enabledSavedValue ??= new SerializedPrefsBool(_prefs, PrefsKeys.DebugPanelEnabled, DebugBuild);

    private bool DebugBuild => _startOptions?.DebugBuild ?? AppInfo.IsDebugBuild;

    /// <summary>Creates the stored switch with the build's flag as its default, and applies (and writes back) its value.</summary>
    internal void ApplyStoredSwitch(bool debugBuild)
    {
        _enabledSavedValue = new SerializedPrefsBool(_prefs, PrefsKeys.DebugPanelEnabled, debugBuild);
        SetEnabled(_enabledSavedValue.Value);
    }

    public void Initialize()
    {
        // The developer tools write with the game's round face (it has the Latin and Cyrillic the logs hold).
        World.Gui.Font ??= World.Rendering.LoadFont(FontNames.Rounded);
        _currentPanelView = World.Screen.Width < World.Screen.Height ? VerticalPanel : HorizontalPanel;
        var other = ReferenceEquals(_currentPanelView, VerticalPanel) ? HorizontalPanel : VerticalPanel;
        other.GameObject.SetActive(false);
        ApplyStoredSwitch(DebugBuild);
        _currentPanelView.ModulesListScrollableObject.Init(Modules);
        _currentPanelView.GameActions.Init();
        _currentPanelView.Close = () => SetState(false);
        SetState(false);
    }

    /// <summary>Switches the panel (and all it shows) on or off, and stores the switch.</summary>
    public void SetEnabled(bool state)
    {
        _enabledForRun = false;
        GameObject.SetActive(state);
        EnabledSavedValue.Value = state;
        if (!state) _inputBlockManager.SetInputState(this, true);
    }

    /// <summary>Switches the panel on for this run without storing it (the developer flag of a release build).</summary>
    public void EnableForRun()
    {
        _enabledForRun = true;
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Opens (true) or closes (false) the current layout, blocking game input while open; nothing
    /// when switched off. The first opening builds the modules' content.
    /// </summary>
    public void SetState(bool state)
    {
        if (!PanelEnabled) return;
        if (state)
            foreach (var module in Modules) module.Init();
        _inputBlockManager.SetInputState(this, !state);
        CurrentPanelView.GameObject.SetActive(state);
        if (!state) CurrentPanelView.ModuleView.Hide();
    }

    protected override void OnEnable() => World.Gui.Add(this);

    protected override void OnDisable() => World.Gui.Remove(this);

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F12)) SetState(!IsOpen);
    }

    public void OnGui(ImmediateGui gui)
    {
        foreach (var module in Modules)
            if (module is AnalyticsDebugModule analytics) analytics.DrawOverlay(gui);
        if (!IsOpen) return;
        gui.Box(gui.Screen, null, DebugPanelStyles.Shade);
        CurrentPanelView.Draw(gui);
    }
}
