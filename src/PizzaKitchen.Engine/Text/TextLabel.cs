using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// A text in the world, laid out inside a rectangle of <see cref="RectSize"/> units centred on its
/// object. <see cref="FontSize"/> is in pixels at 100 pixels per unit (the sprites' default), so
/// size 50 is an em of half a unit, as tall as a 50-pixel sprite. Layout is cached and redone only
/// when something that affects it changes; colour and the visible-character limit are applied
/// without a new layout, so tweens and typewriter effects cost little.
/// </summary>
public sealed class TextLabel : Renderer
{
    /// <summary>Font-size units per world unit.</summary>
    public const float FontPixelsPerUnit = 100f;

    private readonly TextLayout _layout = new();
    private readonly TextLayoutResult _result = new();
    private TextLayoutSettings _settings = new();
    private string _text = "";
    private Font? _font;
    private bool _rightToLeft;
    private bool _dirty = true;
    private Font? _laidOutFont;
    private int _laidOutMetricsVersion = -1;
    private IReadOnlyList<Font>? _laidOutFallbacks;
    // The font chain the current layout used: quads name their font by index into it.
    private Font[] _chain = new Font[1];
    private IFontMetrics[] _chainMetrics = new IFontMetrics[1];
    private int _chainLength;
    private Font? _requestedFont;
    private IReadOnlyList<Font>? _requestedFallbacks;
    private string? _requestedText;
    private string? _spriteSet;
    private Func<string, Sprite>? _spriteLookup;
    private Color _appliedColor;
    private int _layoutCount;
    private int _appliedMaxVisible = -1;

    public TextLabel() => _settings.UnitsPerFontSize = 1f / FontPixelsPerUnit;

    public string Text
    {
        get => _text;
        set
        {
            Set(ref _text, value ?? "");
            RequestCodepoints(); // now, so the next drawn frame bakes them before it lays out
        }
    }

    /// <summary>The font; null uses the render system's default font.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            if (_font == value) return;
            _font = value;
            _dirty = true;
            RequestCodepoints();
        }
    }

    public Font EffectiveFont => _font ?? World.Rendering.DefaultFont;

    public float FontSize { get => _settings.FontSize; set => SetSetting(ref _settings.FontSize, value); }
    public Vector2 RectSize { get => _settings.RectSize; set => SetSetting(ref _settings.RectSize, value); }
    public bool WordWrap { get => _settings.WordWrap; set => SetSetting(ref _settings.WordWrap, value); }
    public bool AutoSize { get => _settings.AutoSize; set => SetSetting(ref _settings.AutoSize, value); }
    public float MinFontSize { get => _settings.MinFontSize; set => SetSetting(ref _settings.MinFontSize, value); }
    public float MaxFontSize { get => _settings.MaxFontSize; set => SetSetting(ref _settings.MaxFontSize, value); }
    /// <summary>Extra advance after each character, in em.</summary>
    public float CharacterSpacing { get => _settings.CharacterSpacing; set => SetSetting(ref _settings.CharacterSpacing, value); }
    /// <summary>Extra space between lines, in em.</summary>
    public float LineSpacing { get => _settings.LineSpacing; set => SetSetting(ref _settings.LineSpacing, value); }
    public bool RichText { get => _settings.RichText; set => SetSetting(ref _settings.RichText, value); }
    public VerticalAlignment VerticalAlignment { get => _settings.Vertical; set => SetSetting(ref _settings.Vertical, value); }

    /// <summary>Alignment as written; <see cref="RightToLeft"/> leaves it as it is.</summary>
    public HorizontalAlignment HorizontalAlignment { get => _settings.Horizontal; set => SetSetting(ref _settings.Horizontal, value); }

    /// <summary>
    /// Right-to-left reading: characters run from the right in string order (tags act on what they
    /// enclose), lines separated by line feeds are drawn last first, and a wrapped line keeps its
    /// first words on top. The alignment is not mirrored: callers flip it where they want that.
    /// </summary>
    public bool RightToLeft
    {
        get => _rightToLeft;
        set => Set(ref _rightToLeft, value);
    }

    /// <summary>Printed characters shown (typewriter effects); the layout does not change with it.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The current layout (font size after auto-size, lines, content size).</summary>
    public TextLayoutResult Layout
    {
        get
        {
            EnsureLayout();
            return _result;
        }
    }

    /// <summary>
    /// The laid-out characters, for layout effects. Changes stay until the next layout (after a change
    /// of text, font or any layout setting); colour and visibility are refreshed from the label first.
    /// </summary>
    public Span<CharacterQuad> GetCharacterQuads()
    {
        EnsureLayout();
        return _result.Quads;
    }

    /// <summary>How many layouts the label has made: an effect that changed the quads compares it to see its changes were dropped.</summary>
    public int LayoutCount
    {
        get
        {
            EnsureLayout();
            return _layoutCount;
        }
    }

    /// <summary>Lays out now even if nothing changed (drops changes made by effects).</summary>
    public void ForceLayout()
    {
        _dirty = true;
        EnsureLayout();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    private void SetSetting<T>(ref T field, T value) => Set(ref field, value);

    private void EnsureLayout()
    {
        var font = EffectiveFont;
        RequestCodepoints();
        bool stale = _dirty || !ReferenceEquals(_laidOutFont, font) || !ReferenceEquals(_laidOutFallbacks, font.Fallbacks)
            || _laidOutMetricsVersion != ChainVersion(font);
        if (IsAttached && !ReferenceEquals(_spriteSet, World.Rendering.GraphicsSet))
        {
            // Sprites of another set: look the names up again.
            _spriteSet = World.Rendering.GraphicsSet;
            _spriteLookup ??= World.Rendering.LoadSprite;
            _layout.ClearSprites();
            stale = true;
        }
        if (stale)
        {
            FillChain(font);
            _settings.Font = _chainMetrics[0];
            _settings.Fallbacks = new ReadOnlyMemory<IFontMetrics>(_chainMetrics, 1, _chainLength - 1);
            _settings.Sprites = _spriteLookup;
            _settings.RightToLeft = _rightToLeft;
            _settings.Color = Color;
            _settings.MaxVisibleCharacters = MaxVisibleCharacters;
            _layout.Layout(_text, _settings, _result);
            _layoutCount++;
            _laidOutFont = font;
            _laidOutFallbacks = font.Fallbacks;
            _laidOutMetricsVersion = ChainVersion(font);
            _dirty = false;
            _appliedColor = Color;
            _appliedMaxVisible = MaxVisibleCharacters;
        }
        if (_appliedColor != Color || _appliedMaxVisible != MaxVisibleCharacters) RefreshDynamic();
    }

    /// <summary>Grows only when the chain's metrics are replaced (versions only go up), so a sum tells any change.</summary>
    private static int ChainVersion(Font font)
    {
        int version = font.MetricsVersion;
        var fallbacks = font.Fallbacks;
        for (int i = 0; i < fallbacks.Count; i++) version += fallbacks[i].MetricsVersion;
        return version;
    }

    private void FillChain(Font font)
    {
        var fallbacks = font.Fallbacks;
        _chainLength = 1 + fallbacks.Count;
        if (_chain.Length < _chainLength)
        {
            _chain = new Font[_chainLength];
            _chainMetrics = new IFontMetrics[_chainLength];
        }
        _chain[0] = font;
        _chainMetrics[0] = font.Metrics;
        for (int i = 0; i < fallbacks.Count; i++)
        {
            _chain[i + 1] = fallbacks[i];
            _chainMetrics[i + 1] = fallbacks[i].Metrics;
        }
    }

    /// <summary>The font a quad's glyph came from (<see cref="CharacterQuad.FontIndex"/>).</summary>
    public Font FontOf(in CharacterQuad quad)
    {
        EnsureLayout();
        return _chain[Math.Clamp(quad.FontIndex, 0, _chainLength - 1)];
    }

    private void RequestCodepoints()
    {
        if (!IsAttached) return;
        var font = EffectiveFont;
        if (ReferenceEquals(_requestedFont, font) && ReferenceEquals(_requestedText, _text)
            && ReferenceEquals(_requestedFallbacks, font.Fallbacks)) return;
        // Every font of the chain is asked: which one has a glyph is only known once it is baked.
        font.RequestCodepoints(_text);
        var fallbacks = font.Fallbacks;
        for (int i = 0; i < fallbacks.Count; i++) fallbacks[i].RequestCodepoints(_text);
        _requestedFont = font;
        _requestedFallbacks = fallbacks;
        _requestedText = _text;
    }

    private void RefreshDynamic()
    {
        var color = Color;
        bool colorChanged = _appliedColor != color;
        foreach (ref var q in _result.Quads)
        {
            q.Visible = q.CharacterIndex < MaxVisibleCharacters;
            // Tagged colours keep their hue and sprites stay untinted; both follow the label's fades.
            if (colorChanged) q.Color = q.ColorFor(color);
        }
        _appliedColor = color;
        _appliedMaxVisible = MaxVisibleCharacters;
    }

    protected override Rect ComputeWorldBounds()
    {
        EnsureLayout();
        var half = Vector2.Max(RectSize, _result.ContentSize) * 0.5f;
        return LocalRectToWorld(-half, half);
    }

    protected internal override void Draw(DrawList list, in RenderContext context)
    {
        EnsureLayout();
        if (_result.QuadCount == 0 || Color.A <= 0f) return;
        var m = context.LocalToScreen(Transform);
        foreach (ref readonly var q in _result.Quads)
        {
            if (!q.Visible || q.Color.A <= 0f) continue;
            var half = q.Size * (q.Scale * 0.5f);
            Vector2 ax = new(half.X, 0f), ay = new(0f, half.Y);
            if (q.Rotation != 0f)
            {
                float r = q.Rotation * Mathf.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
                ax = new Vector2(cos * half.X, sin * half.X);
                ay = new Vector2(-sin * half.Y, cos * half.Y);
            }
            Vector2 topLeft = Vector2.Transform(q.Center - ax + ay, m), topRight = Vector2.Transform(q.Center + ax + ay, m);
            Vector2 bottomRight = Vector2.Transform(q.Center + ax - ay, m), bottomLeft = Vector2.Transform(q.Center - ax - ay, m);
            if (q.Sprite != null)
            {
                list.AddQuad(q.Sprite.Texture, q.Sprite.SourceRect, topLeft, topRight, bottomRight, bottomLeft, q.Color, this);
                continue;
            }
            int f = Math.Clamp(q.FontIndex, 0, _chainLength - 1);
            list.AddGlyph(_chain[f], q.Codepoint, _chainMetrics[f].Atlas, q.AtlasRect, topLeft, topRight, bottomRight, bottomLeft, q.Color, this);
        }
    }
}
