using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The panel's look: dark boxes, light text of 28 px or more, light log views for the logs' own colours.</summary>
public static class DebugPanelStyles
{
    public const int FontSize = 28;
    public static readonly Color Backdrop = new(0.08f, 0.09f, 0.11f, 0.94f);
    public static readonly Color ButtonColor = new(0.22f, 0.24f, 0.29f, 1f);
    public static readonly Color ButtonPressed = new(0.36f, 0.4f, 0.48f, 1f);

    public static readonly GuiStyle Box = new() { Background = Backdrop, FontSize = FontSize };
    /// <summary>Over the whole screen while the panel is open: the game shows through, dimmed.</summary>
    public static readonly GuiStyle Shade = new() { Background = new Color(0f, 0f, 0f, 0.35f) };
    public static readonly GuiStyle Button = new() { Background = ButtonColor, PressedBackground = ButtonPressed, FontSize = FontSize };
    public static readonly GuiStyle Title = new() { FontSize = 34, Alignment = TextAnchor.MiddleLeft, TextColor = new Color(1f, 0.85f, 0.4f) };
    public static readonly GuiStyle Label = new() { FontSize = FontSize, Alignment = TextAnchor.MiddleLeft, Padding = 4f };
    public static readonly GuiStyle Separator = new() { FontSize = FontSize, Alignment = TextAnchor.MiddleCenter, WordWrap = false, TextColor = new Color(0.6f, 0.8f, 1f) };
    public static readonly GuiStyle LogView = new() { Background = new Color(0.93f, 0.93f, 0.9f, 1f), FontSize = FontSize };
    public static readonly GuiStyle LogLine = new() { FontSize = FontSize, Alignment = TextAnchor.MiddleLeft, WordWrap = false, Padding = 2f, TextColor = Color.Black };

    /// <summary>A button whose background takes a colour of its own (the module buttons), with dark text on it.</summary>
    public static GuiStyle Tinted(Color background) => new()
    {
        Background = background, PressedBackground = new Color(background.R * 0.8f, background.G * 0.8f, background.B * 0.8f, 1f), FontSize = FontSize, TextColor = new Color(0.1f, 0.1f, 0.12f),
    };
}
