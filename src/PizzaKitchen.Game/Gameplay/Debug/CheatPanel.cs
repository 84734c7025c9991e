using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// The second developer overlay, on the immediate-mode GUI, in debug builds only: a side panel
/// with four page buttons that slides in from an edge, an upper panel that slides down with the
/// page (scene list, popup list, settings cells, console), a ticker with the latest console line
/// and a frame-rate box. All sizes come from the virtual screen, in integer pixels. F10 shows or
/// hides it.
/// </summary>
public partial class CheatPanel : Component, IGuiDrawer
{
    public const string ConsoleHeading = "Cheat console";
    public const int MaxConsoleLines = 20;
    /// <summary>Frames shorter than this (above 10,000 fps) count as a stopped clock.</summary>
    public const float MinFrameSeconds = 1e-4f;
    public const string HiddenWord = "DEBUG_ADS";
    public const string PreferencesStoreName = SettingsDebugModule.PreferencesStoreName;

    public const string NotFirstLaunchKey = "Cheat.IsNotFirstLauch";
    public const string DrawBannerKey = "Cheat.IsDrawBanner";
    public const string IphoneXKey = "Cheat.IsiPhoneX";
    public const string PanelAnchorKey = "Cheat.PanelAnchor";
    public const string LeftAnchorKey = "Cheat.IsLeftAnchor";

    /// <summary>The pages, by the names the desktop flag takes.</summary>
    public enum Page { None, Settings, Console, Scenes, Popups }

    [Inject] private IDebugService _debug = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject(Optional = true)] private IStartOptions? _startOptions = null;

    private bool _isCheat, _subscribed;
    private bool _consoleActive, _scenePanelActive, _popupPanelActive, _settingsPanelActive, _cheatPanelActive;
    private bool _isPortrait, _isLeftAnchor, _isDrawBanner, _isIphoneX;
    private int _panelAnchor;
    private int _cheatPanelOrigin, _upperPanelOrigin, _scrH, _scrW;
    private float _deltaTime;
    private int _fps;
    private readonly int _transparentLevel = 1;
    private string[] _levels = [], _popups = [];
    private readonly List<string> _logList = new();
    private LevelId _selectedLevel;
    private Action? _winActionCallBack;
    private readonly GuiStyle _box = new(), _button = new(), _label = new(), _ticker = new();

    /// <summary>Whether the overlay is drawn (F10 flips it).</summary>
    public bool Shown { get; set; }

    /// <summary>Whether this run is a debug build (by default the start options'); tests play a release build's with false before enabling.</summary>
    internal bool? DebugBuild;

    public int BtnHeigth { get; private set; }
    public int FontSize { get; private set; }
    public int CheatPanelOrigin => _cheatPanelOrigin;
    public int UpperPanelOrigin => _upperPanelOrigin;
    public bool CheatPanelActive => _cheatPanelActive;
    public bool IsLeftAnchor => _isLeftAnchor;
    public bool IsDrawBanner => _isDrawBanner;
    public int Fps => _fps;
    internal int PanelAnchor => _panelAnchor;

    public Page OpenPage =>
        _settingsPanelActive ? Page.Settings : _consoleActive ? Page.Console : _scenePanelActive ? Page.Scenes : _popupPanelActive ? Page.Popups : Page.None;

    /// <summary>The console, scene or popup page is open.</summary>
    public bool IsAnyPanelActive => _consoleActive || _scenePanelActive || _popupPanelActive;

    /// <summary>The place of a fifth side-panel row.</summary>
    public Rect CustomButtonPos => new(_cheatPanelOrigin + BtnHeigth / 8, _scrH / 6 + BtnHeigth / 2 + 4 * BtnHeigth, _scrH / 4 - BtnHeigth / 4, BtnHeigth - BtnHeigth / 8);

    /// <summary>The console text: one line more than 20 is dropped per read, the oldest (the heading first).</summary>
    public string Log
    {
        get
        {
            if (_logList.Count > MaxConsoleLines) _logList.RemoveAt(0);
            return string.Join("\n", _logList);
        }
    }

    public void ShowWinButton(Action winActionCallback) => _winActionCallBack = winActionCallback;

    public void HideWinButton() => _winActionCallBack = null;

    protected override void OnEnable()
    {
        _isCheat = DebugBuild ?? _startOptions?.DebugBuild ?? AppInfo.IsDebugBuild;
        if (!_isCheat) return;
        _logList.Clear();
        _logList.Add(ConsoleHeading);
        _debug.OnLog += OnLog;
        _levels = Enum.GetValues<LevelId>().OrderBy(l => (int)l).Select(l => l.ToString()).ToArray();
        _popups = Enum.GetValues<PopupId>().OrderBy(p => (int)p).Select(p => p.ToString()).ToArray();
        _scrH = World.Screen.Height;
        _scrW = World.Screen.Width;
        BtnHeigth = (int)(_scrH * 1.3 / 11);
        _isPortrait = World.Screen.Width < World.Screen.Height;
        FontSize = _isPortrait ? (int)(_scrH * 0.025) : (int)(_scrH * 0.039);
        _upperPanelOrigin = -_scrH / 2;
        _cheatPanelOrigin = -_scrH / 4;
        LoadSettings();
        _levelChanger.OnStartLoad += ClearWinShortcut;
        _subscribed = true;
        World.Gui.Add(this);
    }

    protected override void OnDisable()
    {
        World.Gui.Remove(this);
        if (!_subscribed) return;
        _debug.OnLog -= OnLog;
        _levelChanger.OnStartLoad -= ClearWinShortcut;
        _subscribed = false;
    }

    private void LoadSettings()
    {
        if (_prefs.GetInt(NotFirstLaunchKey) == 1)
        {
            _isDrawBanner = _prefs.GetInt(DrawBannerKey) == 1;
            _isIphoneX = _prefs.GetInt(IphoneXKey) == 1;
            _panelAnchor = _prefs.GetInt(PanelAnchorKey);
            _isLeftAnchor = _prefs.GetInt(LeftAnchorKey) == 1;
            _cheatPanelOrigin = _isLeftAnchor ? -_scrH / 4 : _scrW;
            return;
        }
        _prefs.SetInt(NotFirstLaunchKey, 1);
        if (_isPortrait) _prefs.SetInt(PanelAnchorKey, 1);
        _prefs.SetInt(DrawBannerKey, 0);
        _prefs.SetInt(IphoneXKey, 0);
        _prefs.SetInt(LeftAnchorKey, 1);
        _isLeftAnchor = true;
    }

    private void ClearWinShortcut(LevelId level) => _winActionCallBack = null;

    private void OnLog(LogMessage message)
    {
        if (!_isCheat || message.Message.Contains(HiddenWord, StringComparison.Ordinal)) return;
        _logList.Add(message.Message);
    }

    protected override void Update()
    {
        if (!_isCheat) return;
        if (World.Input.GetKeyDown(Key.F10)) Shown = !Shown;
        // The presented frames' time (the fixed tick would always read 60), times the time scale.
        _deltaTime += (Time.PresentedFrameTime * Time.TimeScale - _deltaTime) * 0.1f;
        // A stopped clock smooths towards 0 s, whose frame rate is no number: it shows as 0.
        _fps = _deltaTime >= MinFrameSeconds ? (int)MathF.Ceiling(1f / _deltaTime) : 0;
    }

    /// <summary>Opens a page as its side-panel button does.</summary>
    public void OpenPageNow(Page page)
    {
        if (!_isCheat || page == Page.None) return;
        SetOffPanels();
        SwitchUpperPanel(0.5f, true);
        switch (page)
        {
            case Page.Settings: _settingsPanelActive = true; break;
            case Page.Console: _consoleActive = true; break;
            case Page.Scenes: _scenePanelActive = true; break;
            case Page.Popups: _popupPanelActive = true; break;
        }
    }

    public void RefreshResolution() => SwitchCheatPanel(0f);

    public void SwitchCheatPanel(float delay)
    {
        int target = _isLeftAnchor ? (_cheatPanelActive ? -_scrH / 4 : 0) : (_cheatPanelActive ? _scrW : _scrW - _scrH / 4);
        if (delay <= 0f)
        {
            _cheatPanelOrigin = target;
            _cheatPanelActive = !_cheatPanelActive;
            return;
        }
        World.Tweens.To(() => _cheatPanelOrigin, v => _cheatPanelOrigin = v, target, delay).SetTarget(this)
            .OnComplete(() => _cheatPanelActive = !_cheatPanelActive);
    }

    public void SwitchUpperPanel(float delay, bool state)
    {
        if (state)
        {
            _upperPanelOrigin = -_scrH / 2;
            World.Tweens.To(() => _upperPanelOrigin, v => _upperPanelOrigin = v, 0, delay).SetTarget(this);
            return;
        }
        World.Tweens.To(() => _upperPanelOrigin, v => _upperPanelOrigin = v, -_scrH / 2, delay).SetTarget(this).OnComplete(SetOffPanels);
    }

    public void SetOffPanels() => _consoleActive = _scenePanelActive = _popupPanelActive = _settingsPanelActive = false;

    public void TurnAnchor()
    {
        _prefs.SetInt(LeftAnchorKey, _prefs.GetInt(LeftAnchorKey) == 1 ? 0 : 1);
        _isLeftAnchor = _prefs.GetInt(LeftAnchorKey) == 1;
        Invoke(RefreshResolution, 0.1f);
    }

    /// <summary>The settings cells, in order.</summary>
    public IReadOnlyList<string> SettingsCells() =>
    [
        "Kill\n" + PreferencesStoreName, _isDrawBanner ? "HideBanner" : "ShowBanner", _isIphoneX ? "iPhoneX = ON" : "iPhoneX = OFF",
        "Download config\nfrom Google sheets", "Switch Anchor", "Get missing on scene",
    ];

    public void CellClick(string value)
    {
        if (_settingsPanelActive)
        {
            if (value.Contains(PreferencesStoreName, StringComparison.Ordinal))
            {
                // The engine keeps nothing of its own in the store, so nothing is written back.
                _prefs.DeleteAll();
            }
            else if (value.Contains("Anchor", StringComparison.Ordinal)) TurnAnchor();
            else if (value.Contains("Banner", StringComparison.Ordinal))
            {
                _isDrawBanner = !_isDrawBanner;
                _prefs.SetInt(DrawBannerKey, _isDrawBanner ? 1 : 0);
                return;
            }
            else if (value.Contains("iPhoneX", StringComparison.Ordinal))
            {
                _isIphoneX = !_isIphoneX;
                _prefs.SetInt(IphoneXKey, _isIphoneX ? 1 : 0);
                return;
            }
        }
        else if (_scenePanelActive && Enum.TryParse<LevelId>(value, out var level))
        {
            _selectedLevel = level;
            Invoke(() => _levelChanger.StartLoadLevel(_selectedLevel, true), 0.1f);
        }
        else if (_popupPanelActive && Enum.TryParse<PopupId>(value, out var popup))
        {
            _popupManager.ShowPopup(popup, null);
        }
        SwitchUpperPanel(0.1f, false);
    }

}
