using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Gui;

/// <summary>How a GUI element looks: font size in virtual pixels, alignment, colours and an optional sliced background.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public Color TextColor { get; set; } = Color.White;
    /// <summary>Fill behind the text; a clear colour draws no fill.</summary>
    public Color Background { get; set; } = Color.Clear;
    /// <summary>The fill while a press that began on the element is held over it (buttons).</summary>
    public Color PressedBackground { get; set; } = Color.Clear;
    /// <summary>Drawn over the fill, stretched by its 9-slice border when it has one; tinted by <see cref="SpriteTint"/>.</summary>
    public Sprite? BackgroundSprite { get; set; }
    public Color SpriteTint { get; set; } = Color.White;
    /// <summary>Pixels between the rectangle's edge and its text.</summary>
    public float Padding { get; set; } = 6f;
    public bool WordWrap { get; set; } = true;
    public bool RichText { get; set; } = true;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();

    internal HorizontalAlignment Horizontal => ((int)Alignment % 3) switch
    {
        0 => HorizontalAlignment.Left,
        1 => HorizontalAlignment.Center,
        _ => HorizontalAlignment.Right,
    };

    internal VerticalAlignment Vertical => ((int)Alignment / 3) switch
    {
        0 => VerticalAlignment.Top,
        1 => VerticalAlignment.Middle,
        _ => VerticalAlignment.Bottom,
    };
}

/// <summary>The styles GUI calls use when given none.</summary>
public sealed class GuiSkin
{
    public GuiStyle Box { get; set; } = new() { Background = new Color(0f, 0f, 0f, 0.6f) };
    public GuiStyle Button { get; set; } = new()
    {
        Background = new Color(0.25f, 0.25f, 0.28f, 0.9f), PressedBackground = new Color(0.4f, 0.4f, 0.45f, 0.95f),
    };
    public GuiStyle Label { get; set; } = new() { Alignment = TextAnchor.UpperLeft, Padding = 0f };
}
