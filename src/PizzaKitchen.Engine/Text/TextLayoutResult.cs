using System.Numerics;

namespace PizzaKitchen.Engine.Text;

/// <summary>The result of a layout, reused between layouts so that relaying out allocates nothing once warm.</summary>
public sealed class TextLayoutResult
{
    internal CharacterQuad[] QuadArray = new CharacterQuad[16];
    internal TextLine[] LineArray = new TextLine[4];
    internal int QuadCount, LineCount;

    /// <summary>Quads line by line from the top; inside a line in reading order.</summary>
    public Span<CharacterQuad> Quads => QuadArray.AsSpan(0, QuadCount);
    public ReadOnlySpan<TextLine> Lines => LineArray.AsSpan(0, LineCount);
    /// <summary>The font size used (after auto-size).</summary>
    public float FontSize { get; internal set; }
    /// <summary>Printed characters, spaces and sprites included.</summary>
    public int CharacterCount { get; internal set; }
    /// <summary>Size of the laid-out text in world units.</summary>
    public Vector2 ContentSize { get; internal set; }
    /// <summary>The text did not fit its rectangle (too tall, too wide, or a word had to be broken).</summary>
    public bool Overflows { get; internal set; }
}
