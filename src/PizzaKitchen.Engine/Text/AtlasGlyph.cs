namespace PizzaKitchen.Engine.Text;

/// <summary>One glyph of an atlas font, in pixels: advance, offset of its box from the pen, its box, and where the box is in the atlas.</summary>
public sealed class AtlasGlyph
{
    public int Codepoint { get; set; }
    public float Advance { get; set; }
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
}
