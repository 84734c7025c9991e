using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// A scrolling view of many lines, newest on top. Its lines come from a source that rebuilds them
/// only when asked and only while the view is shown, at most once a tick; only the lines in sight
/// are laid out, so a long log costs what a screenful does.
/// </summary>
public abstract class LogTextView : Component
{
    private readonly GuiScrollView _scroll = new();
    private Func<IReadOnlyList<string>>? _source;
    private IReadOnlyList<string> _lines = [];
    private bool _dirty;
    private int _builtFrame = -1;

    /// <summary>Pixels of one line.</summary>
    public const float LineHeight = 36f;

    public GuiStyle BackgroundStyle { get; set; } = DebugPanelStyles.LogView;

    /// <summary>The lines as last built, top first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Rebuild();
            return _lines;
        }
    }

    /// <summary>The whole text, top line first, as one string (tests and the overlay read it).</summary>
    public string Text => string.Join("\n", Lines);

    public bool IsShown => GameObject.ActiveSelf;

    public void SetState(bool state) => GameObject.SetActive(state);

    /// <summary>The lines changed: they are built again when next drawn.</summary>
    public void Refresh(Func<IReadOnlyList<string>> source)
    {
        _source = source;
        _dirty = true;
    }

    private void Rebuild()
    {
        if (!_dirty || _source == null || _builtFrame == World.Time.FrameCount) return;
        _lines = _source();
        _dirty = false;
        _builtFrame = World.Time.FrameCount;
    }

    /// <summary>Draws the view; a view that is not <paramref name="interactive"/> (the overlay over the game) takes no presses and shows its top lines.</summary>
    internal void Draw(ImmediateGui gui, Rect area, bool interactive = true)
    {
        if (!IsShown) return;
        Rebuild();
        if (!interactive)
        {
            gui.Label(area, null, BackgroundStyle);
            int rows = Math.Min(_lines.Count, (int)(area.Height / LineHeight));
            for (int i = 0; i < rows; i++)
                gui.Label(new Rect(area.X + 6f, area.Y + i * LineHeight, area.Width - 12f, LineHeight), _lines[i], DebugPanelStyles.LogLine);
            return;
        }
        gui.Box(area, null, BackgroundStyle);
        var inner = new Rect(area.X + 6f, area.Y + 4f, area.Width - 12f, area.Height - 8f);
        _scroll.ContentSize = new System.Numerics.Vector2(inner.Width, _lines.Count * LineHeight);
        gui.BeginScrollView(inner, _scroll);
        float top = _scroll.Offset(inner.Size).Y;
        int first = Math.Max(0, (int)(top / LineHeight));
        int last = Math.Min(_lines.Count - 1, (int)((top + inner.Height) / LineHeight));
        for (int i = first; i <= last; i++)
            gui.Label(new Rect(0f, i * LineHeight, inner.Width, LineHeight), _lines[i], DebugPanelStyles.LogLine);
        gui.EndScrollView();
    }
}
