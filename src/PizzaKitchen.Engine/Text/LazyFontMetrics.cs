using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// Metrics read the first time a label asks them for anything: a fallback font that most texts
/// never reach (another script's glyph atlas) costs nothing at start-up.
/// </summary>
public sealed class LazyFontMetrics(Func<IFontMetrics> load) : IFontMetrics
{
    private readonly Lazy<IFontMetrics> _metrics = new(load);

    public bool IsLoaded => _metrics.IsValueCreated;
    public float LineHeight => _metrics.Value.LineHeight;
    public float Ascent => _metrics.Value.Ascent;
    public Texture? Atlas => _metrics.Value.Atlas;
    public float EmSize => _metrics.Value.EmSize;

    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph) => _metrics.Value.TryGetGlyph(codepoint, out glyph);
}
