using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>What a layout holds for the analytics module: its content parent, the overlay and filter settings and the two views.</summary>
public sealed class AnalyticsPanelData(GameObject parent, OverlaySettings overlaySettings, FiltersSettings filtersSettings,
    AnalyticsLogView commonAnalyticsLogView, AnalyticsLogView debugPanelAnalyticsLogView)
{
    public GameObject Parent { get; } = parent;
    public OverlaySettings OverlaySettings { get; } = overlaySettings;
    public FiltersSettings FiltersSettings { get; } = filtersSettings;
    public AnalyticsLogView CommonAnalyticsLogView { get; } = commonAnalyticsLogView;
    public AnalyticsLogView DebugPanelAnalyticsLogView { get; } = debugPanelAnalyticsLogView;

    /// <summary>The template's content: a filter button per event group (named after it) and the overlay switch.</summary>
    public static AnalyticsPanelData Build(GameObject parent, AnalyticsLogView overlay)
    {
        var panelView = parent.AddChild("AnalyticsLogView").AddComponent<AnalyticsLogView>();
        var filters = FiltersSettings.AnalyticsTags.Select(tag => new DebugBaseButton { Name = "Filter" + tag }).ToArray();
        var overlaySwitch = new DebugBaseButton { Name = "OverlaySwitch" };
        return new AnalyticsPanelData(parent, new OverlaySettings(overlay, overlaySwitch), new FiltersSettings(filters), overlay, panelView);
    }
}
