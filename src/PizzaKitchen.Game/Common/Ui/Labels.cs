/*
 * Puts a text label on an object and fills in its text, font size, box and colour in one call.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>Scene builders' shortcut for the common centred label.</summary>
public static class Labels
{
    /// <summary>
    /// The label sits on the given object itself, not on a new child, and is returned for further
    /// changes.
    /// </summary>
    public static TextLabel AddCenteredLabel(this GameObject go, string text, float fontSize, Vector2 rect, Color color)
    {
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.RectSize = rect;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }
}
