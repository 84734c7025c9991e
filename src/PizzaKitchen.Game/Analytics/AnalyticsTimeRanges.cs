using System.Globalization;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// Names the bucket of a duration: with borders 10, 30, 60, 5 s is "less_10", 10 s "10_30", 60 s and
/// more "60_plus"; a negative time "diapason_error". Borders are taken in the order given, negative ones skipped.
/// </summary>
public class AnalyticsTimeRanges
{
    public const string TimerFormat = "{0}_{1}";
    public const string LowValue = "less";
    public const string HighValue = "plus";
    public const string DiapasonError = "diapason_error";

    private readonly List<AnalyticsTimeRange> _diapasons = new();

    public AnalyticsTimeRanges(IEnumerable<int> borders)
    {
        int low = 0;
        foreach (var border in borders)
        {
            if (border < 0) continue;
            _diapasons.Add(new AnalyticsTimeRange(low, border));
            low = border;
        }
        _diapasons.Add(new AnalyticsTimeRange(low, int.MaxValue));
    }

    public IReadOnlyList<AnalyticsTimeRange> Diapasons => _diapasons;

    public string GetDiapason(float time)
    {
        int index = _diapasons.FindIndex(r => r.LowBorder <= time && time < r.HighBorder);
        if (index < 0) return DiapasonError;
        var range = _diapasons[index];
        if (index == 0) return Format(LowValue, range.HighBorder);
        if (index == _diapasons.Count - 1) return Format(range.LowBorder, HighValue);
        return Format(range.LowBorder, range.HighBorder);
    }

    private static string Format(object a, object b) => string.Format(CultureInfo.InvariantCulture, TimerFormat, a, b);
}
