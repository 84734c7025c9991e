using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A module's button in the module list: it shows the module, and takes the active colour while the module is shown.</summary>
public class DebugModuleButton : AbstractDebugButton
{
    [Inject] private DebugPanel _debugPanel = null!;
    private AbstractDebugModule? _debugModule;
    private GuiStyle _style = DebugPanelStyles.Tinted(Color.White);
    private Color _color;

    public Color ActiveColor { get; set; } = new(0.85f, 1f, 0.66f, 1f);
    public Color InactiveColor { get; set; } = Color.White;

    /// <summary>The background image's colour; the template's white until the module is first shown or hidden again.</summary>
    public Color ImageColor
    {
        get => _color;
        private set
        {
            if (_color == value) return;
            _color = value;
            _style = DebugPanelStyles.Tinted(value);
        }
    }

    public AbstractDebugModule? DebugModule => _debugModule;

    public DebugModuleButton() => _color = Color.White;

    public void Init(AbstractDebugModule debugModule)
    {
        _debugModule = debugModule;
        debugModule.OnShow += () => ImageColor = ActiveColor;
        debugModule.OnHide += () => ImageColor = InactiveColor;
        SetLabel(debugModule.ModuleName);
    }

    public override void Click()
    {
        if (_debugModule != null) _debugPanel.CurrentPanelView.ModuleView.Show(_debugModule);
    }

    protected override GuiStyle Style => _style;
}
