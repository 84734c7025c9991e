/*
 * Swaps debug modules in and out of a single view and draws the current one through the
 * immediate-mode GUI. Show hides the previous module, rebuilds the shared scroll state from the
 * new module's length, then shows the module and activates this object. Hide reverses that, and
 * Draw hands the module the area left below the title.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Shows one module at a time, from the start of its content, under its title.</summary>
public class DebugModuleView : Component
{
    private DebugPanel DebugPanel => GetComponentInParent<DebugPanel>()!;
    private AbstractDebugModule? _currentModule;

    public ScrollRectBuilder ScrollRectBuilder { get; } = new();

    /// <summary>The title label's text.</summary>
    public string ModuleTitle { get; private set; } = "";

    public AbstractDebugModule? CurrentModule => _currentModule;

    protected override void Awake() => ScrollRectBuilder.Init(DebugPanel);

    public void Show(AbstractDebugModule debugModule)
    {
        // Showing the current module again changes nothing, so its scroll position is kept.
        if (ReferenceEquals(debugModule, _currentModule)) return;
        // Hide also deactivates this object, so SetActive(true) must come after it.
        Hide();
        ModuleTitle = debugModule.ModuleName;
        ScrollRectBuilder.Reset();
        ScrollRectBuilder.Rebuild(debugModule.GetLength());
        _currentModule = debugModule;
        debugModule.Show();
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Works with no module shown too: the object is still deactivated.
    /// </summary>
    public void Hide()
    {
        if (_currentModule != null)
        {
            _currentModule.Hide();
            _currentModule = null;
        }
        GameObject.SetActive(false);
    }

    /// <summary>The title above the content of the shown module.</summary>
    internal void Draw(ImmediateGui gui, Rect area)
    {
        if (_currentModule == null || !GameObject.ActiveSelf) return;
        gui.Box(area, null, DebugPanelStyles.Box);
        gui.Label(new Rect(area.X + 12f, area.Y, area.Width - 24f, TitleHeight), ModuleTitle, DebugPanelStyles.Title);
        // A 400 by 300 area leaves 384 by 236 for content.
        var content = new Rect(area.X + 8f, area.Y + TitleHeight, area.Width - 16f, area.Height - TitleHeight - 8f);
        _currentModule.DrawContent(gui, content, ScrollRectBuilder);
    }

    private const float TitleHeight = 56f;
}
