using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// A switch per log tag and, below them, the messages of the switched-on tags, newest first, in
/// their colours. Each tag's messages are already in time order, so they are merged rather than
/// sorted; a line is formatted only when it comes into sight.
/// </summary>
public class LogsDebugModule : AbstractDebugModule
{
    private const float TagButtonLength = 100f;

    [Inject] private IDebugService _debugService = null!;
    private readonly Dictionary<LogTagHolder, DebugBaseButton> _createdTags = new();
    private readonly LogLines _lines = new();

    public override string ModuleName => "Logs";

    private DebugLogView LogView => DebugPanel.CurrentPanelView.LogsPanelData.DebugLogView;

    public override float GetLength() => Math.Max(1, _createdTags.Count) * TagButtonLength;

    protected override void InitInner()
    {
        _debugService.OnRawLog += OnRawLog;
        _debugService.OnTagHolderChanged += RefreshLog;
        RefreshTags();
    }

    protected override void OnDestroy()
    {
        if (_debugService == null) return;
        _debugService.OnRawLog -= OnRawLog;
        _debugService.OnTagHolderChanged -= RefreshLog;
    }

    public override void Show()
    {
        base.Show();
        LogView.SetState(true);
        RefreshLog();
    }

    public override void Hide()
    {
        base.Hide();
        LogView.SetState(false);
    }

    public static string ButtonTextGetter(LogTagHolder tagHolder) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}", tagHolder.Tag, tagHolder.Enabled ? "enabled" : "disabled");

    public void RefreshTags()
    {
        foreach (var holder in _debugService.GetTags())
        {
            if (_createdTags.TryGetValue(holder, out var existing))
            {
                existing.SetLabel(ButtonTextGetter(holder));
                continue;
            }
            var button = DebugFactory.CreateBaseButton();
            button.Size = Cell(TagButtonLength, 340f);
            _createdTags[holder] = button;
            var h = holder;
            button.Init(ButtonTextGetter(holder), () => h.Enabled = !h.Enabled);
            AddItem(button);
        }
    }

    public void RefreshLog()
    {
        RefreshTags();
        LogView.Refresh(BuildLines);
    }

    private void OnRawLog(LogMessage message) => RefreshLog();

    /// <summary>The messages of the switched-on tags, newest first: a merge of the tags' lists, equal times in tag order.</summary>
    private IReadOnlyList<string> BuildLines()
    {
        var lists = _debugService.GetTags().Where(t => t.Enabled).Select(t => t.Messages).ToArray();
        _lines.Rebuild(lists);
        return _lines;
    }

    public override void DrawContent(ImmediateGui gui, Rect view, ScrollRectBuilder scroll)
    {
        bool vertical = DebugPanel.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical;
        // The tag switches take the top third (a strip at the left in portrait); the log the rest.
        var tags = vertical ? new Rect(view.X, view.Y, view.Width, 110f) : new Rect(view.X, view.Y, view.Width * 0.34f, view.Height);
        var log = vertical ? new Rect(view.X, view.Y + 118f, view.Width, view.Height - 118f)
            : new Rect(view.X + view.Width * 0.34f + 8f, view.Y, view.Width * 0.66f - 8f, view.Height);
        DrawItems(gui, tags, scroll, Items, DebugPanel);
        LogView.Draw(gui, log);
    }

    /// <summary>Merged messages, newest first, each formatted once when first read.</summary>
    private sealed class LogLines : IReadOnlyList<string>
    {
        private readonly List<LogMessage> _messages = new();
        private readonly Dictionary<LogMessage, string> _formatted = new(ReferenceEqualityComparer.Instance);
        private int[] _heads = [];

        public int Count => _messages.Count;

        public string this[int index]
        {
            get
            {
                var m = _messages[index];
                if (!_formatted.TryGetValue(m, out var text))
                {
                    if (_formatted.Count > 4 * LogTagHolder.MaxMessages) _formatted.Clear();
                    text = m.GetMessage(withTime: true, withColor: true);
                    _formatted[m] = text;
                }
                return text;
            }
        }

        public void Rebuild(IReadOnlyList<LogMessage>[] lists)
        {
            _messages.Clear();
            if (_heads.Length < lists.Length) _heads = new int[lists.Length];
            for (int i = 0; i < lists.Length; i++) _heads[i] = lists[i].Count - 1;
            // From the newest back: the latest time first; among equal times the later tag and the later message first,
            // which is the stable oldest-first order read backwards.
            while (true)
            {
                int best = -1;
                for (int i = 0; i < lists.Length; i++)
                {
                    if (_heads[i] < 0) continue;
                    if (best < 0 || lists[i][_heads[i]].FireTime >= lists[best][_heads[best]].FireTime) best = i;
                }
                if (best < 0) break;
                _messages.Add(lists[best][_heads[best]--]);
            }
        }

        public IEnumerator<string> GetEnumerator()
        {
            for (int i = 0; i < _messages.Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
