using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Tests.Text;

/// <summary>
/// A font that has only the code points <paramref name="has"/> accepts: advances 0.5 em, lines
/// 1.2 em, and boxes reaching 0.2 em under the baseline whatever the ascent, as in the headless font.
/// </summary>
internal sealed class RangeFont(float ascent, Func<int, bool> has, Texture? atlas = null, float emSize = 1f) : IFontMetrics
{
    public float LineHeight => 1.2f;
    public float EmSize => emSize;
    public float Ascent => ascent;
    public Texture? Atlas => atlas;

    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph)
    {
        glyph = new GlyphInfo(codepoint, 0.5f, new Vector2(0f, ascent - 0.8f), new Vector2(0.5f, 1f), new Rect(codepoint, 0, 1, 1));
        return has(codepoint);
    }
}
