using System.Globalization;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A line of forty characters: hyphens with the title in their middle.</summary>
public class DebugSeparatorLabel : AbstractLabel
{
    public const string Separator = "----------------------------------------";
    /// <summary>Longest title that still leaves hyphens on both sides.</summary>
    public const int MaxTitleLength = 36;
    private const string TitleFormat = "<nobr>  {0}  </nobr>";

    private string _title = "";

    public string Title => _title;

    public void SetTitle(string title)
    {
        _title = title ?? "";
        RefreshLabel();
    }

    public override string GetString()
    {
        if (_title.Length == 0) return Separator;
        var formatted = string.Format(CultureInfo.InvariantCulture, TitleFormat, _title);
        // A longer title would leave no hyphens (or fewer than none): it shows alone.
        if (_title.Length > MaxTitleLength) return formatted;
        var hyphens = Separator[..^(_title.Length + 4)];
        int half = hyphens.Length / 2;
        return hyphens[..half] + formatted + hyphens[half..];
    }

    protected override GuiStyle Style => DebugPanelStyles.Separator;
}
