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
    private Font? _requestedFont;
    private string? _requestedText;
    private Color _appliedColor;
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

    /// <summary>Alignment as written for left-to-right text; <see cref="RightToLeft"/> mirrors left and right.</summary>
    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    /// <summary>
    /// The text is right-to-left. The game passes it already in visual order; the label only mirrors
    /// the alignment, so a left-aligned label right-aligns.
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
        bool stale = _dirty || !ReferenceEquals(_laidOutFont, font) || _laidOutMetricsVersion != font.MetricsVersion
            || _settings.Horizontal != EffectiveAlignment;
        if (stale)
        {
            _settings.Font = font.Metrics;
            _settings.Horizontal = EffectiveAlignment;
            _settings.Color = Color;
            _settings.MaxVisibleCharacters = MaxVisibleCharacters;
            _layout.Layout(_text, _settings, _result);
            _laidOutFont = font;
            _laidOutMetricsVersion = font.MetricsVersion;
            _dirty = false;
            _appliedColor = Color;
            _appliedMaxVisible = MaxVisibleCharacters;
        }
        if (_appliedColor != Color || _appliedMaxVisible != MaxVisibleCharacters) RefreshDynamic();
    }

    private void RequestCodepoints()
    {
        if (!IsAttached) return;
        var font = EffectiveFont;
        if (ReferenceEquals(_requestedFont, font) && ReferenceEquals(_requestedText, _text)) return;
        font.RequestCodepoints(_text);
        _requestedFont = font;
        _requestedText = _text;
    }

    private HorizontalAlignment EffectiveAlignment => !_rightToLeft ? HorizontalAlignment : HorizontalAlignment switch
    {
        HorizontalAlignment.Left => HorizontalAlignment.Right,
        HorizontalAlignment.Right => HorizontalAlignment.Left,
        _ => HorizontalAlignment.Center,
    };

    private void RefreshDynamic()
    {
        var color = Color;
        bool colorChanged = _appliedColor != color;
        foreach (ref var q in _result.Quads)
        {
            q.Visible = q.CharacterIndex < MaxVisibleCharacters;
            if (!colorChanged) continue;
            // Tagged colours keep their hue and follow the label's fades.
            q.Color = q.HasTagColor ? q.TagColor.WithAlpha(q.TagColor.A * color.A) : color;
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
        var font = EffectiveFont;
        var atlas = font.Metrics.Atlas;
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
            list.AddGlyph(font, q.Codepoint, atlas, q.AtlasRect,
                Vector2.Transform(q.Center - ax + ay, m),
                Vector2.Transform(q.Center + ax + ay, m),
                Vector2.Transform(q.Center + ax - ay, m),
                Vector2.Transform(q.Center - ax - ay, m),
                q.Color, this);
        }
    }
}
