using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>Everything layout needs besides the text. Sizes are in "font size" units; <see cref="UnitsPerFontSize"/> converts them.</summary>
public struct TextLayoutSettings
{
    public TextLayoutSettings() { }

    public IFontMetrics Font = new HeadlessFont();
    /// <summary>Fonts tried in order for a glyph <see cref="Font"/> lacks; the line keeps <see cref="Font"/>'s baseline and height.</summary>
    public ReadOnlyMemory<IFontMetrics> Fallbacks = ReadOnlyMemory<IFontMetrics>.Empty;
    /// <summary>Finds the sprite of a &lt;sprite name="..."&gt; tag; null leaves such tags as text.</summary>
    public Func<string, Sprite>? Sprites = null;
    public float FontSize = 36f;
    /// <summary>World units of one font-size unit; labels use 0.01 (font size in pixels at 100 pixels per unit).</summary>
    public float UnitsPerFontSize = 0.01f;
    /// <summary>Rectangle the text is placed in (world units); its width wraps lines when <see cref="WordWrap"/> is on.</summary>
    public Vector2 RectSize = new(4f, 1f);
    public bool WordWrap = true;
    public HorizontalAlignment Horizontal = HorizontalAlignment.Center;
    public VerticalAlignment Vertical = VerticalAlignment.Middle;
    /// <summary>
    /// Characters run from right to left, lines separated by line feeds are drawn last first, and a
    /// wrapped line keeps its first words on top. Alignment is not mirrored.
    /// </summary>
    public bool RightToLeft = false;
    /// <summary>Shrinks (or grows) the font between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> to the largest size that fits.</summary>
    public bool AutoSize = false;
    public float MinFontSize = 10f;
    public float MaxFontSize = 72f;
    /// <summary>Extra advance after each character, in em.</summary>
    public float CharacterSpacing = 0f;
    /// <summary>Extra space between lines, in em of the base size.</summary>
    public float LineSpacing = 0f;
    public int MaxVisibleCharacters = int.MaxValue;
    public bool RichText = true;
    public Color Color = Engine.Color.White;
}
