/*
 * Pairs each analytics tag with a button by name and keeps an on/off flag for it, which a click
 * flips before relabelling the button and running the caller's refresh.
 */
using System.Globalization;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The analytics module's filters: one button per event group whose name the button's carries, each on at start.</summary>
public sealed class FiltersSettings(IReadOnlyList<DebugBaseButton> filterButtons)
{
    public static readonly IReadOnlyList<string> AnalyticsTags = ["FirstLaunch", "Funnels", "FTUE", "CTR_VORN", "CR_PUSH_RATE", "CR_ADS", "PROPERTY"];

    public OrderedDictionary<string, bool> TagsAvailability { get; } = new();

    public IReadOnlyList<DebugBaseButton> FilterButtons => filterButtons;

    public void Init(Action logViewRefresh)
    {
        foreach (var tag in AnalyticsTags)
        {
            // Case-sensitive, and the first match wins; a tag with no button gets no entry in
            // TagsAvailability, so look tags up with care.
            var button = filterButtons.FirstOrDefault(b => b.Name.Contains(tag, StringComparison.Ordinal));
            if (button == null) continue;
            TagsAvailability[tag] = true;
            button.Init(GetTagFilterButtonText(tag, true), () =>
            {
                // Flipped first, so the label and the refresh both see the new state.
                TagsAvailability[tag] = !TagsAvailability[tag];
                button.SetLabel(GetTagFilterButtonText(tag, TagsAvailability[tag]));
                logViewRefresh();
            });
        }
    }

    /// <summary>
    /// For example, "FTUE" with false gives "FTUE module: disabled".
    /// </summary>
    public static string GetTagFilterButtonText(string tag, bool availability) =>
        string.Format(CultureInfo.InvariantCulture, "{0} module: {1}", tag, availability ? "enabled" : "disabled");
}
