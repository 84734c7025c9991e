using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// One layout of the panel. Landscape: the action strip on top, the module column at the left and
/// the module view beside it. Portrait: the strip, the module row below it, the view under that.
/// A close button sits at the top right. Sizes are virtual pixels.
/// </summary>
public class PanelView : Component
{
    public const float CloseSize = 84f;
    public const float ColumnWidth = 320f;
    public const float RowHeight = 96f;
    private const float Gap = 8f;

    private DebugPanel DebugPanel => _debugPanel ??= GetComponentInParent<DebugPanel>()!;
    private DebugPanel? _debugPanel;
    internal Template ModuleTemplateField = null!;
    internal bool IsVertical;

    public ModulesListScrollableObject ModulesListScrollableObject { get; internal set; } = null!;
    public Template ModuleTemplate => ModuleTemplateField;
    public DebugModuleView ModuleView { get; internal set; } = null!;
    public DebugGameActions GameActions { get; internal set; } = null!;
    public AnalyticsPanelData AnalyticsPanelData { get; internal set; } = null!;
    public LogsPanelData LogsPanelData { get; internal set; } = null!;

    /// <summary>Set by the panel: its close button calls it.</summary>
    internal Action? Close;

    /// <summary>The rectangle of the close button on a screen of this size.</summary>
    public static Rect CloseRect(Rect screen) => new(screen.XMax - CloseSize, 0f, CloseSize, CloseSize);

    internal void Draw(ImmediateGui gui)
    {
        var screen = gui.Screen;
        float top = GameActions.IsShown ? DebugGameActions.Height + Gap : 0f;
        GameActions.Draw(gui, new Rect(0f, 0f, screen.Width - CloseSize - Gap, DebugGameActions.Height));
        Rect list, view;
        if (IsVertical)
        {
            float y = MathF.Max(top, CloseSize + Gap);
            list = new Rect(0f, y, screen.Width, RowHeight);
            view = new Rect(0f, y + RowHeight + Gap, screen.Width, screen.Height - y - RowHeight - Gap);
        }
        else
        {
            list = new Rect(0f, top, ColumnWidth, screen.Height - top);
            view = new Rect(ColumnWidth + Gap, top, screen.Width - ColumnWidth - Gap - (top > 0f ? 0f : CloseSize + Gap), screen.Height - top);
        }
        gui.Box(list, null, DebugPanelStyles.Box);
        AbstractDebugModule.DrawItems(gui, list, ModulesListScrollableObject.ScrollRectBuilder, ModulesListScrollableObject.Items, DebugPanel);
        ModuleView.Draw(gui, view);
        if (gui.Button(CloseRect(screen), "X", DebugPanelStyles.Button)) Close?.Invoke();
    }
}
