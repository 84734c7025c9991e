/*
 * Joins a stored title and text on request; each setter stores its part, then calls RefreshLabel,
 * so they work in either order.
 */
using System.Globalization;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>"title: text", or the text alone when there is no title.</summary>
public class DebugLabel : AbstractLabel
{
    private string _title = "", _text = "";

    public string Title => _title;

    public void SetTitle(string title)
    {
        // Null is stored as empty because GetString reads Length.
        _title = title ?? "";
        RefreshLabel();
    }

    public void SetText(string text)
    {
        _text = text ?? "";
        RefreshLabel();
    }

    public override string GetString() =>
        _title.Length == 0 ? _text : string.Format(CultureInfo.InvariantCulture, "{0}: {1}", _title, _text);
}
