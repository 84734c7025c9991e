using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Panel;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// The panel's template ("DebugPanel/DebugPanel"): the panel with its modules in button order, the
/// FPS metre and the analytics overlay (outside the layouts, off at start), and the two layouts,
/// each with its module list, module view, action strip and the content of the analytics and logs
/// modules.
/// </summary>
public static class DebugPanelTemplate
{
    public static readonly Template Template = new("DebugPanel", Build);

    /// <summary>The modules in the order of their buttons (the example module is a sample and is left out).</summary>
    public static readonly Type[] ModuleTypes =
    [
        typeof(ScenesDebugModule), typeof(PopupsDebugModule), typeof(CharactersDebugModule), typeof(PizzasDebugModule),
        typeof(SettingsDebugModule), typeof(LogsDebugModule), typeof(AnalyticsDebugModule), typeof(AppInfoDebugModule), typeof(AdsDebugModule),
    ];

    private static readonly Template ModuleParent = new("ModuleParent", _ => { });

    private static void Build(GameObject root)
    {
        var panel = root.AddComponent<DebugPanel>();
        var metre = root.AddChild("FpsMetre").AddComponent<FpsMetre>();
        metre.GameObject.SetActive(false);
        var overlay = root.AddChild("AnalyticsOverlay").AddComponent<AnalyticsLogView>();
        overlay.GameObject.SetActive(false);

        var modules = root.AddChild("Modules");
        foreach (var type in ModuleTypes) panel.Modules.Add((AbstractDebugModule)modules.AddComponent(type));
        foreach (var settings in panel.Modules.OfType<SettingsDebugModule>()) settings.FpsMetre = metre;

        panel.HorizontalPanel = Layout(root, "HorizontalPanel", vertical: false, overlay);
        panel.VerticalPanel = Layout(root, "VerticalPanel", vertical: true, overlay);
    }

    private static PanelView Layout(GameObject root, string name, bool vertical, AnalyticsLogView overlay)
    {
        var go = root.AddChild(name);
        var view = go.AddComponent<PanelView>();
        view.IsVertical = vertical;
        view.ModuleTemplateField = ModuleParent;
        view.ModulesListScrollableObject = go.AddChild("ModulesList").AddComponent<ModulesListScrollableObject>();
        view.ModuleView = go.AddChild("ModuleView").AddComponent<DebugModuleView>();
        view.GameActions = go.AddChild("GameActions").AddComponent<DebugGameActions>();
        view.AnalyticsPanelData = AnalyticsPanelData.Build(view.ModuleView.GameObject.AddChild("AnalyticsParent"), overlay);
        view.LogsPanelData = new LogsPanelData(go.AddChild("LogView").AddComponent<DebugLogView>());
        go.AddChild("AdsPanel").AddComponent<AdsDebugPanel>().GameObject.SetActive(false);
        return view;
    }
}
