using System.Globalization;
using Newtonsoft.Json;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>One line of the debug log, fixed when it is made.</summary>
public sealed class LogMessage
{
    /// <summary>{0} colour as RRGGBB, {1} bracketed time or empty, {2} tag, {3} message.</summary>
    public const string EditorLogFormat = "<color=#{0}>{1}{2}: {3}</color>";
    public const string RuntimeLogFormat = "{1}{2}: {3}";

    [JsonConstructor]
    public LogMessage(DateTime fireTime, string tag, string message, Color color)
    {
        FireTime = fireTime;
        Tag = tag ?? "";
        Message = message ?? "";
        Color = color;
    }

    /// <summary>Local time at which the line was logged.</summary>
    public DateTime FireTime { get; }
    public string Tag { get; }
    public string Message { get; }
    public Color Color { get; }

    /// <summary>
    /// The line as text: "TAG: message", with "[HH:mm:ss]" right before the tag when
    /// <paramref name="withTime"/>, wrapped in a colour tag (alpha left out) when <paramref name="withColor"/>.
    /// </summary>
    public string GetMessage(bool withTime, bool withColor)
    {
        var time = withTime ? "[" + FireTime.ToString("T", CultureInfo.InvariantCulture) + "]" : "";
        // The message is only ever an argument here, so braces in it come out as they are.
        return withColor
            ? string.Format(CultureInfo.InvariantCulture, EditorLogFormat, Color.ToHexRgb(), time, Tag, Message)
            : string.Format(CultureInfo.InvariantCulture, RuntimeLogFormat, null, time, Tag, Message);
    }

    public override string ToString() => GetMessage(withTime: true, withColor: false);
}
