/*
 * Draws the cheat panel and handles its clicks in the same pass, as each button call both paints
 * and reports a press. OnGui refreshes the shared styles, then draws the side panel while no page
 * is open, the open page's table or the console, and the frame-rate box. A side-panel click raises
 * a page flag, so that page is already drawn later in the same pass. Positions follow
 * _cheatPanelOrigin and _upperPanelOrigin, which the tweens of SwitchCheatPanel and
 * SwitchUpperPanel move.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The cheat panel's GUI pass: integer pixel arithmetic on the virtual screen, as the panel was laid out.</summary>
public partial class CheatPanel
{
    /// <summary>
    /// Row i of RowCaptions opens page i of RowPages, so both arrays must keep the same length and
    /// order.
    /// </summary>
    private static readonly string[] RowCaptions = ["Settings", "Console", "Change\nlevel", "Open\npopup"];
    private static readonly Page[] RowPages = [Page.Settings, Page.Console, Page.Scenes, Page.Popups];

    private readonly GuiStyle _console = new();
    private string? _fpsLabel;
    private int _fpsLabelFps;
    private bool _fpsLabelLight;

    /// <summary>The button captions the last pass drew, for tests (caption and rectangle).</summary>
    public List<(string Caption, Rect Rect)> DrawnButtons { get; } = new();

    public void OnGui(ImmediateGui gui)
    {
        // Cleared before the early return, so a hidden overlay reports no buttons instead of those
        // of an earlier pass.
        DrawnButtons.Clear();
        if (!_isCheat || !Shown) return;
        int scrW = World.Screen.Width, scrH = World.Screen.Height;
        _box.FontSize = 10;
        _box.Alignment = TextAnchor.LowerLeft;
        _box.Background = new Color(0f, 0f, 0f, 0.55f);
        _box.Padding = 2f;
        _button.FontSize = FontSize;
        _button.Background = new Color(0.2f, 0.2f, 0.24f, 0.92f);
        _button.PressedBackground = new Color(0.35f, 0.35f, 0.42f, 0.95f);
        _label.FontSize = (int)(FontSize * 0.85);
        _label.Alignment = TextAnchor.MiddleLeft;
        _label.Padding = 2f;
        _ticker.FontSize = _label.FontSize;
        _ticker.Alignment = _label.Alignment;
        _ticker.Padding = 2f;
        _ticker.Background = _box.Background;

        if (!_consoleActive && !_scenePanelActive && !_popupPanelActive && !_settingsPanelActive) DrawSidePanel(gui, scrH);
        if (_scenePanelActive) FillTable(gui, _levels, scrW, scrH);
        else if (_popupPanelActive) FillTable(gui, _popups, scrW, scrH);
        else if (_settingsPanelActive) FillTable(gui, SettingsCells(), scrW, scrH);

        if (_consoleActive) FillConsole(gui, scrW, scrH);
        else gui.Box(new Rect(0f, -5f, scrW, scrH / 24), _logList.Count > 0 ? _logList[^1] : "", _ticker);

        gui.Box(new Rect(scrW - scrW / 20, 0f, scrW / 8, scrH / 24), FpsLabel(), _label);
    }

    // Made again only when the figure or its colour changes: the pass runs every tick while the panel shows.
    private string FpsLabel()
    {
        bool light = IsAnyPanelActive;
        if (_fpsLabel == null || _fpsLabelFps != _fps || _fpsLabelLight != light)
        {
            (_fpsLabelFps, _fpsLabelLight) = (_fps, light);
            _fpsLabel = $"<color=#{(light ? "FFFFFF" : "000000")}>{_fps} fps</color>";
        }
        return _fpsLabel;
    }

    private bool Button(ImmediateGui gui, Rect rect, string caption, GuiStyle style)
    {
        DrawnButtons.Add((caption, rect));
        return gui.Button(rect, caption, style);
    }

    private void DrawSidePanel(ImmediateGui gui, int scrH)
    {
        int x0 = _cheatPanelOrigin, top = scrH / 6, btn = BtnHeigth;
        gui.Box(new Rect(x0, top, scrH / 4, 2 * scrH / 3), "", _box);
        gui.Box(new Rect(x0 + scrH / 24, top, scrH / 4, btn / 2), "Cheat panel", _label);
        int font = _button.FontSize;
        _button.FontSize = (int)(font * 1.15f);
        // With the left anchor the closed panel sits at -scrH / 4, which puts this tab at x = 0,
        // still in reach.
        if (Button(gui, new Rect(x0 + scrH / 4, scrH / 2 - scrH / 20, scrH / 24, scrH / 10), _cheatPanelActive ? "<" : ">", _button)) SwitchCheatPanel(0.5f);
        for (int row = 0; row < RowCaptions.Length; row++)
        {
            var rect = new Rect(x0 + btn / 8, top + btn / 2 + row * btn, scrH / 4 - btn / 4, btn - btn / 8);
            if (!Button(gui, rect, RowCaptions[row], _button)) continue;
            SwitchCheatPanel(0.2f);
            // SetOffPanels must come before OpenPageFlag, or it would clear the flag just raised.
            SetOffPanels();
            SwitchUpperPanel(0.5f, true);
            OpenPageFlag(RowPages[row]);
        }
        if (_winActionCallBack != null && Button(gui, CustomButtonPos with { Y = top + btn / 2 + 4 * btn }, "WIN", _button))
        {
            var win = _winActionCallBack;
            // Cleared before the call, so the button works once per registration and a callback
            // that calls ShowWinButton keeps its new action.
            _winActionCallBack = null;
            win();
        }
        // The page tables drawn later in this pass share the style, so the larger font is undone
        // here.
        _button.FontSize = font;
    }

    private void OpenPageFlag(Page page)
    {
        switch (page)
        {
            case Page.Settings: _settingsPanelActive = true; break;
            case Page.Console: _consoleActive = true; break;
            case Page.Scenes: _scenePanelActive = true; break;
            case Page.Popups: _popupPanelActive = true; break;
        }
    }

    /// <summary>A page's cells: 2 columns in portrait, 4 otherwise, one row more than whole rows, "CLOSE" in the last free cell.</summary>
    private void FillTable(ImmediateGui gui, IReadOnlyList<string> cells, int scrW, int scrH)
    {
        // The height is divided first: 1080 gives h = 10 * 75 = 750. Six settings cells in
        // landscape give 6 / 4 + 1 = 2 rows of 375. The last row holds at most a - 1 cells, so its
        // last column is free for CLOSE.
        int h = scrH / 100 * 75, a = _isPortrait ? 2 : 4, rows = cells.Count / a + 1, rowH = h / rows, w = World.Screen.Width;
        for (int i = 0; i < _transparentLevel; i++) gui.Box(new Rect(0f, _upperPanelOrigin, scrW, h), " ", _box);
        string? pressed = null;
        for (int i = 0; i < cells.Count; i++)
        {
            int column = i % a, row = i / a;
            if (Button(gui, new Rect(column * w / a, _upperPanelOrigin + rowH * row, w / a, rowH), cells[i], _button)) pressed = cells[i];
        }
        var close = new Rect(w - w / a, _upperPanelOrigin + rowH * (cells.Count / a), w / a, rowH);
        gui.Box(close, "", _box);
        // The page flag stays set until the slide-out tween completes, so the table is still drawn
        // while it moves away.
        if (Button(gui, close, "CLOSE", _button)) SwitchUpperPanel(0.1f, false);
        // Handled only after the whole table is drawn, so a click's changes to page state cannot
        // take effect halfway through it.
        if (pressed != null) CellClick(pressed);
    }

    private void FillConsole(ImmediateGui gui, int scrW, int scrH)
    {
        _console.FontSize = (int)(FontSize * 0.8);
        _console.Alignment = TextAnchor.LowerLeft;
        _console.TextColor = Color.White;
        _console.Background = _box.Background;
        _console.Padding = _box.Padding;
        // Reading Log also trims it by one line when above the limit, so 25 lines take five passes
        // to shrink to 20.
        gui.Box(new Rect(0f, _upperPanelOrigin, World.Screen.Width, _upperPanelOrigin + World.Screen.Height / 2), Log, _console);
        if (Button(gui, new Rect(scrW / 2 - BtnHeigth, _upperPanelOrigin, 2 * BtnHeigth, BtnHeigth), "Close", _button)) SwitchUpperPanel(0.5f, false);
    }
}
