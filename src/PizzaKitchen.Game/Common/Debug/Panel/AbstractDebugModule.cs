using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// One page of the debug panel: a button in the module list and, while shown, its content in the
/// module view. At the panel's set-up a module only starts listening (<see cref="Listen"/>); it
/// fills itself once with the Create... operations when the panel first opens, or when its rows
/// are first read, so a closed panel costs the start-up nothing.
/// </summary>
public abstract class AbstractDebugModule : AbstractScrollableObject
{
    [Inject] private DebugFactory _debugFactory = null!;
    private GameObject? _parent;
    private bool _built;

    public event Action OnShow = delegate { };
    public event Action OnHide = delegate { };

    protected DebugFactory DebugFactory => _debugFactory;

    protected override GameObject RootObject => Parent!;

    /// <summary>The module's content parent; a module whose content the template holds returns that one.</summary>
    public virtual GameObject? Parent => _parent;

    /// <summary>The module's title and the caption of its button.</summary>
    public abstract string ModuleName { get; }

    /// <summary>Whether the module's content is shown.</summary>
    public bool IsShown => Parent is { ActiveSelf: true };

    /// <summary>Whether the content is built.</summary>
    public bool IsBuilt => _built;

    /// <summary>Builds the module's content; runs once.</summary>
    protected abstract void InitInner();

    /// <summary>
    /// At the panel's set-up, long before the content is built: subscribes to what the module
    /// records from the start of the run. Kept cheap; it builds nothing.
    /// </summary>
    public virtual void Listen() { }

    /// <summary>The content's length along the panel's length axis.</summary>
    public virtual float GetLength() => ItemsLength();

    /// <summary>Shows the content (built first if it is not yet), then raises <see cref="OnShow"/>; an override calls the base first.</summary>
    public virtual void Show()
    {
        Init();
        Parent?.SetActive(true);
        OnShow();
    }

    /// <summary>Hides the content, then raises <see cref="OnHide"/>; an override calls the base first.</summary>
    public virtual void Hide()
    {
        Parent?.SetActive(false);
        OnHide();
    }

    /// <summary>Builds the content, once; later calls do nothing.</summary>
    public void Init()
    {
        if (_built) return;
        _built = true;
        if (Parent == null)
        {
            var view = DebugPanel.CurrentPanelView;
            var clone = World.Instantiate(view.ModuleTemplate, view.ModuleView.Transform);
            clone.SetActive(true);
            clone.Name = $"{ModuleName}Parent";
            _parent = clone;
        }
        InitInner();
        Hide();
    }

    protected override void BuildItems() => Init();

    public DebugBaseButton CreateButton(string label, Action click)
    {
        var button = _debugFactory.CreateBaseButton();
        button.Init(label, click);
        AddItem(button);
        return button;
    }

    public DebugBaseButton CreateButton(ButtonLabelGetter labelGetter, Action click)
    {
        var button = _debugFactory.CreateBaseButton();
        button.Init(labelGetter(), () =>
        {
            click();
            button.SetLabel(labelGetter());
        });
        AddItem(button);
        return button;
    }

    public DebugBaseDropDown CreateDropDown(IEnumerable<KeyValuePair<string, Action?>> values)
    {
        var dropDown = _debugFactory.CreateBaseDropDown();
        dropDown.Init(values);
        AddItem(dropDown);
        return dropDown;
    }

    public DebugLabel CreateLabel(string title, string text)
    {
        var label = _debugFactory.CreateLabel(title, text);
        AddItem(label);
        return label;
    }

    public DebugSeparatorLabel CreateSeparator(string title)
    {
        var separator = _debugFactory.CreateSeparator(title);
        AddItem(separator);
        return separator;
    }

    /// <summary>Draws the content in the module view: by default its items one after another in the view's scroll view.</summary>
    public virtual void DrawContent(ImmediateGui gui, Rect view, ScrollRectBuilder scroll) => DrawItems(gui, view, scroll, Items, DebugPanel);

    /// <summary>Widgets one after another along the length axis inside a scroll view; only those in sight are drawn.</summary>
    public static void DrawItems(ImmediateGui gui, Rect view, ScrollRectBuilder scroll, IReadOnlyList<DebugWidget> items, DebugPanel panel)
    {
        bool vertical = panel.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical;
        scroll.FitAcross(view.Size);
        gui.BeginScrollView(view, scroll.ScrollRect);
        var offset = scroll.ScrollRect.Offset(view.Size);
        float at = 0f;
        foreach (var item in items)
        {
            if (!item.Visible) continue;
            float length = vertical ? item.Size.X : item.Size.Y;
            var cell = vertical ? new Rect(at, 0f, length, view.Height) : new Rect(0f, at, view.Width, length);
            at += length;
            float start = vertical ? cell.X - offset.X : cell.Y - offset.Y;
            if (start + length < 0f || start > (vertical ? view.Width : view.Height)) continue;
            item.Draw(gui, cell);
        }
        gui.EndScrollView();
    }

    /// <summary>The content's cell size for items of the default look.</summary>
    protected static Vector2 Cell(float horizontalHeight, float verticalWidth) => new(verticalWidth, horizontalHeight);
}
