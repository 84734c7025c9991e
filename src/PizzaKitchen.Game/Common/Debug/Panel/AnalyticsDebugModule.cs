using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// Every "ANALYTICS" line of the run, newest first, filtered by event group, in the panel and in
/// the overlay over the game. The filtered text is built when a view that shows it is drawn, at
/// most once a tick.
/// </summary>
public class AnalyticsDebugModule : AbstractDebugModule
{
    public const string AnalyticsTag = "ANALYTICS";
    private const float Row = 76f;

    [Inject(Optional = true)] private IDebugService? _debugService = null;
    [Inject] private PreferencesStore _prefs = null!;
    private readonly List<string> _logMessages = new();
    private readonly DebugBaseButton _alphaDown = new(), _alphaUp = new();

    public override string ModuleName => "Analytics";

    private AnalyticsPanelData Data => DebugPanel.CurrentPanelView.AnalyticsPanelData;

    public override GameObject? Parent => Data.Parent;

    public override float GetLength() => DebugPanel.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical ? 2300f : 700f;

    public IReadOnlyList<string> LogMessages => _logMessages;

    // The lines are kept from the start of the run and the overlay's stored look is read then; the
    // content is the layout's own (from the template), so there is nothing left to build.
    public override void Listen()
    {
        if (_debugService == null) return;
        _debugService.OnRawLog += OnRawLog;
        Data.OverlaySettings.Init(_prefs);
        Data.FiltersSettings.Init(RefreshLogViews);
        _alphaDown.Init("-", OverlayDecAlpha);
        _alphaUp.Init("+", OverlayIncAlpha);
        RefreshLogViews();
    }

    protected override void InitInner() { }

    protected override void OnDestroy()
    {
        if (_debugService != null) _debugService.OnRawLog -= OnRawLog;
    }

    public void OverlayIncAlpha() => Data.OverlaySettings.IncAlpha();

    public void OverlayDecAlpha() => Data.OverlaySettings.DecAlpha();

    public override void Show()
    {
        base.Show();
        Data.DebugPanelAnalyticsLogView.SetState(true);
    }

    public override void Hide()
    {
        base.Hide();
        Data.DebugPanelAnalyticsLogView.SetState(false);
    }

    private void OnRawLog(LogMessage message)
    {
        if (!string.Equals(message.Tag, AnalyticsTag, StringComparison.Ordinal)) return;
        _logMessages.Add(message.GetMessage(withTime: true, withColor: false));
        RefreshLogViews();
    }

    public void RefreshLogViews()
    {
        Data.CommonAnalyticsLogView.Refresh(FilteredLines);
        Data.DebugPanelAnalyticsLogView.Refresh(FilteredLines);
    }

    /// <summary>The lines that contain an enabled filter, newest first.</summary>
    private IReadOnlyList<string> FilteredLines()
    {
        var enabled = Data.FiltersSettings.TagsAvailability.Where(t => t.Value).Select(t => t.Key).ToArray();
        var lines = new List<string>();
        for (int i = _logMessages.Count - 1; i >= 0; i--)
        {
            var line = _logMessages[i];
            foreach (var tag in enabled)
                if (line.Contains(tag, StringComparison.Ordinal))
                {
                    lines.Add(line);
                    break;
                }
        }
        return lines;
    }

    public override void DrawContent(ImmediateGui gui, Rect view, ScrollRectBuilder scroll)
    {
        var data = Data;
        int perRow = view.Width >= 1200f ? 4 : 3;
        float w = view.Width / perRow;
        int shown = 0;
        var buttons = data.FiltersSettings.FilterButtons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!data.FiltersSettings.TagsAvailability.ContainsKey(KeyOf(button))) continue;
            button.Draw(gui, new Rect(view.X + shown % perRow * w, view.Y + shown / perRow * Row, w, Row));
            shown++;
        }
        float y = view.Y + (shown + perRow - 1) / perRow * Row;
        data.OverlaySettings.Button.Draw(gui, new Rect(view.X, y, w * 1.4f, Row));
        _alphaDown.Draw(gui, new Rect(view.X + w * 1.4f, y, Row, Row));
        gui.Label(new Rect(view.X + w * 1.4f + Row, y, 120f, Row), data.OverlaySettings.AlphaLabel, DebugPanelStyles.Separator);
        _alphaUp.Draw(gui, new Rect(view.X + w * 1.4f + Row + 120f, y, Row, Row));
        y += Row + 6f;
        data.DebugPanelAnalyticsLogView.Draw(gui, new Rect(view.X, y, view.Width, view.YMax - y));
    }

    // Index loops: this runs for every button on every GUI pass while the module is open.
    private static string KeyOf(DebugBaseButton button)
    {
        var tags = FiltersSettings.AnalyticsTags;
        for (int i = 0; i < tags.Count; i++)
            if (button.Name.Contains(tags[i], StringComparison.Ordinal)) return tags[i];
        return "";
    }

    /// <summary>Draws the overlay over the game while it is switched on, outside the layouts.</summary>
    internal void DrawOverlay(ImmediateGui gui)
    {
        var overlay = Data.CommonAnalyticsLogView;
        if (!overlay.IsShown) return;
        var screen = gui.Screen;
        overlay.Draw(gui, new Rect(0f, screen.Height * 0.4f, screen.Width * 0.5f, screen.Height * 0.6f), interactive: false);
    }

}
