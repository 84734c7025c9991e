using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Panel;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// The developer flags of the debug panel and the cheat panel: once the start scene is up, opens
/// the panel on a module (a release build switches it on for the run only) and shows the cheat
/// panel on a page (debug builds), then goes away.
/// </summary>
public class DeveloperTools : Component
{
    /// <summary>The names of the panel's modules, as their buttons show them.</summary>
    public static readonly IReadOnlyList<string> DebugPanelModules = ["Scenes", "Popups", "Characters", "Pizzas", "Settings", "Logs", "Analytics", "AppInfo", "Ads"];

    /// <summary>The cheat panel's pages by the names the flag takes.</summary>
    public static readonly IReadOnlyList<string> CheatPanelPages =
        Enum.GetNames<CheatPanel.Page>().Where(n => n != nameof(CheatPanel.Page.None)).ToArray();

    [Inject] private DebugPanel _debugPanel = null!;
    [Inject] private CheatPanel _cheatPanel = null!;
    internal string? Module, Page;

    public static DeveloperTools Attach(DiContainer container, string? module, string? page)
    {
        var tools = container.InstantiateComponentOnNewObject<DeveloperTools>();
        tools.Module = module;
        tools.Page = page;
        return tools;
    }

    protected override void Update()
    {
        if (World.Scenes.Active.Context == null) return;
        if (Module != null) OpenPanel(Module);
        if (Page != null)
        {
            _cheatPanel.Shown = true;
            if (Enum.TryParse<CheatPanel.Page>(Page, out var page)) _cheatPanel.OpenPageNow(page);
        }
        Destroy(GameObject);
    }

    private void OpenPanel(string module)
    {
        if (!_debugPanel.PanelEnabled) _debugPanel.EnableForRun();
        _debugPanel.SetState(true);
        var shown = _debugPanel.ModuleList.FirstOrDefault(m => m.ModuleName == module);
        if (shown != null) _debugPanel.ModuleView.Show(shown);
    }
}
