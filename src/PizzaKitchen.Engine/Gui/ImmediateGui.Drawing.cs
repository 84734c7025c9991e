/*
 * Records the GUI's elements as a flat list of operations during a pass and later replays that
 * list into a DrawList. RunPass empties the list through ClearOps, then the elements append to it
 * through DrawBackground and DrawText, and Emit only reads it, so the order of the calls decides
 * what lies on top. Texts are laid out while they are recorded, in slots matched by drawing order,
 * which lets an unchanged text keep its layout from pass to pass. The font chain arrays are shared
 * scratch space that Lay and Emit refill before they use them.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Gui;

/// <summary>What a pass drew, kept until the next pass, and its conversion into draw passes above the cameras.</summary>
public sealed partial class ImmediateGui
{
    private enum OpKind { Fill, Sprite, Text }

    /// <summary>
    /// Rect and Clip are already in virtual-screen pixels, with scroll offsets applied. Sprite is
    /// set only for sprite operations, and Slot, an index into _slots, means something only for
    /// texts.
    /// </summary>
    private struct Op
    {
        public OpKind Kind;
        public Rect Rect, Clip;
        public Color Color;
        public Sprite? Sprite;
        public int Slot;
    }

    /// <summary>A laid-out text, reused by the element drawn at the same place in the next pass while nothing about it changes.</summary>
    private sealed class TextSlot
    {
        public readonly TextLayout Layout = new();
        public readonly TextLayoutResult Result = new();
        /// <summary>
        /// This and the fields below are the inputs that Result was laid out from; Lay compares
        /// them to decide whether Result still holds.
        /// </summary>
        public string? Text;
        public Vector2 Size;
        public int FontSize, MetricsVersion = -1;
        public TextAnchor Alignment;
        public Color Color;
        public bool Wrap, Rich;
        public Font? Font;
    }

    private Op[] _ops = new Op[64];
    private int _opCount;
    /// <summary>
    /// Only grows: _slotCount says how many slots the current pass has used, and the rest keep
    /// their layouts for a later pass.
    /// </summary>
    private readonly List<TextSlot> _slots = new();
    private int _slotCount;
    /// <summary>
    /// Kept apart from _slots so that measuring between two elements does not shift the slots of
    /// the texts drawn after it.
    /// </summary>
    private readonly TextSlot _measureSlot = new();
    /// <summary>
    /// Runs parallel to _chainFonts: index 0 is the main font and its fallbacks follow in order.
    /// </summary>
    private IFontMetrics[] _chain = new IFontMetrics[4];
    private Font[] _chainFonts = new Font[4];

    /// <summary>Elements the last pass drew, for tests: a text's op carries it.</summary>
    public int DrawnCount => _opCount;

    /// <summary>The texts the last pass drew, in drawing order (tests read what is on screen).</summary>
    public IEnumerable<string> DrawnTexts()
    {
        // Runs lazily, so it reads the operations as they stand while the caller enumerates, not
        // when it called.
        for (int i = 0; i < _opCount; i++)
            if (_ops[i].Kind == OpKind.Text && _slots[_ops[i].Slot].Text is { } t) yield return t;
    }

    /// <summary>The rectangles that take presses, as the last pass drew them.</summary>
    public IReadOnlyList<Rect> HitRects => _lastHitRects;

    private void ClearOps()
    {
        // Drops the references so that the reused array does not keep sprites alive.
        for (int i = 0; i < _opCount; i++) _ops[i].Sprite = null;
        _opCount = 0;
        _slotCount = 0;
    }

    /// <summary>
    /// The returned reference points into _ops, which growing may replace, so fill it in before
    /// asking for the next one.
    /// </summary>
    private ref Op NextOp()
    {
        DrawList.Grow(ref _ops, _opCount + 1);
        ref var op = ref _ops[_opCount++];
        op = default;
        op.Clip = _clip;
        return ref op;
    }

    private void DrawBackground(Rect r, GuiStyle style, Color fill)
    {
        if (fill.A > 0f)
        {
            ref var op = ref NextOp();
            op.Kind = OpKind.Fill;
            op.Rect = r;
            op.Color = fill;
        }
        if (style.BackgroundSprite is { } sprite)
        {
            ref var op = ref NextOp();
            op.Kind = OpKind.Sprite;
            op.Rect = r;
            op.Sprite = sprite;
            op.Color = style.SpriteTint;
        }
    }

    private void DrawText(Rect r, string? text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        // At least one pixel is left for the layout: a width of 10 with a padding of 6 would give
        // -2 and becomes 1.
        var inner = new Rect(r.X + style.Padding, r.Y + style.Padding, MathF.Max(1f, r.Width - 2f * style.Padding), MathF.Max(1f, r.Height - 2f * style.Padding));
        if (_slotCount == _slots.Count) _slots.Add(new TextSlot());
        var slot = _slots[_slotCount];
        Lay(slot, text, inner.Size, style);
        ref var op = ref NextOp();
        op.Kind = OpKind.Text;
        op.Rect = inner;
        // An empty text takes no slot. When a text appears or vanishes, those after it move to
        // other slots and are laid out again.
        op.Slot = _slotCount++;
    }

    /// <summary>
    /// The result belongs to the shared slot and holds only until the next call. The huge height
    /// keeps the rectangle from limiting the text, and TextHeight adds the padding back.
    /// </summary>
    private TextLayoutResult Measure(string? text, float width, GuiStyle style)
    {
        Lay(_measureSlot, text ?? "", new Vector2(MathF.Max(1f, width - 2f * style.Padding), 100000f), style);
        return _measureSlot.Result;
    }

    private void Lay(TextSlot slot, string text, Vector2 size, GuiStyle style)
    {
        var font = EffectiveFont;
        // Read before the codepoint requests: if they raise a metrics version, the stored number
        // is out of date and the next pass lays the text out again.
        int version = ChainVersion(font);
        // Texts are compared by reference, which is cheap, but an equal string built anew is laid
        // out again.
        if (ReferenceEquals(slot.Text, text) && slot.Size == size && slot.FontSize == style.FontSize && slot.Alignment == style.Alignment
            && slot.Color == style.TextColor && slot.Wrap == style.WordWrap && slot.Rich == style.RichText
            && ReferenceEquals(slot.Font, font) && slot.MetricsVersion == version) return;
        if (!ReferenceEquals(slot.Text, text))
        {
            font.RequestCodepoints(text);
            foreach (var f in font.Fallbacks) f.RequestCodepoints(text);
        }
        int n = FillChain(font);
        // The fallbacks are cut to n - 1 because the shared array can be longer than this chain.
        var settings = new TextLayoutSettings
        {
            Font = _chain[0], Fallbacks = new ReadOnlyMemory<IFontMetrics>(_chain, 1, n - 1), FontSize = style.FontSize,
            UnitsPerFontSize = 1f, RectSize = size, WordWrap = style.WordWrap, Horizontal = style.Horizontal,
            Vertical = style.Vertical, RichText = style.RichText, Color = style.TextColor,
        };
        slot.Layout.Layout(text, settings, slot.Result);
        slot.Text = text;
        slot.Size = size;
        slot.FontSize = style.FontSize;
        slot.Alignment = style.Alignment;
        slot.Color = style.TextColor;
        slot.Wrap = style.WordWrap;
        slot.Rich = style.RichText;
        slot.Font = font;
        slot.MetricsVersion = version;
    }

    /// <summary>
    /// Returns the chain's length. Entries past it may be left from a longer chain, so callers must
    /// stay below it.
    /// </summary>
    private int FillChain(Font font)
    {
        int n = 1 + font.Fallbacks.Count;
        if (_chain.Length < n)
        {
            _chain = new IFontMetrics[n];
            _chainFonts = new Font[n];
        }
        _chain[0] = font.Metrics;
        _chainFonts[0] = font;
        for (int i = 1; i < n; i++)
        {
            _chain[i] = font.Fallbacks[i - 1].Metrics;
            _chainFonts[i] = font.Fallbacks[i - 1];
        }
        return n;
    }

    /// <summary>
    /// A sum is enough while versions only rise: 3 + 1 gives 4, and a fallback going from 1 to 2
    /// makes it 5.
    /// </summary>
    private static int ChainVersion(Font font)
    {
        int v = font.MetricsVersion;
        foreach (var f in font.Fallbacks) v += f.MetricsVersion;
        return v;
    }

    /// <summary>Adds the last pass's elements to the frame after the cameras' passes: one pass per clip rectangle, in drawing order.</summary>
    internal void Emit(DrawList list)
    {
        if (_opCount == 0) return;
        var font = EffectiveFont;
        int n = FillChain(font);
        Rect clip = default;
        bool open = false;
        for (int i = 0; i < _opCount; i++)
        {
            ref readonly var op = ref _ops[i];
            // Only neighbours with the same clip share a pass: clips A, A, B, A make three passes,
            // since merging the last A would break the drawing order.
            if (!open || op.Clip != clip)
            {
                list.BeginPass(null, null, op.Clip, false, Color.Clear);
                clip = op.Clip;
                open = true;
            }
            switch (op.Kind)
            {
                case OpKind.Fill:
                    AddRect(list, null, default, op.Rect, op.Color);
                    break;
                case OpKind.Sprite:
                    AddSprite(list, op.Sprite!, op.Rect, op.Color);
                    break;
                case OpKind.Text:
                    AddText(list, _slots[op.Slot].Result, op.Rect, n);
                    break;
            }
        }
        if (open) list.EndPass();
    }

    private static void AddRect(DrawList list, Texture? texture, Rect source, Rect r, Color color) =>
        list.AddQuad(texture, source, r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), color);

    /// <summary>A sprite stretched over the rectangle; with a 9-slice border its corners keep their size (in 1x pixels).</summary>
    private static void AddSprite(DrawList list, Sprite sprite, Rect r, Color color)
    {
        var src = sprite.SourceRect;
        var b = sprite.Border;
        if (b.IsNone)
        {
            AddRect(list, sprite.Texture, src, r, color);
            return;
        }
        // Turns border pixels of the source into 1x pixels: a border of 20 at a scale of 2 is
        // drawn 10 wide.
        float k = 1f / sprite.GraphicsScale;
        Span<float> sx = [src.X, src.X + b.Left, src.XMax - b.Right, src.XMax];
        Span<float> sy = [src.Y, src.Y + b.Top, src.YMax - b.Bottom, src.YMax];
        // Capped at half the rectangle so that opposite corners meet and do not overlap: borders
        // of 10 in a width of 16 become 8 and 8.
        float left = MathF.Min(b.Left * k, r.Width / 2f), right = MathF.Min(b.Right * k, r.Width / 2f);
        float top = MathF.Min(b.Top * k, r.Height / 2f), bottom = MathF.Min(b.Bottom * k, r.Height / 2f);
        Span<float> dx = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> dy = [r.Y, r.Y + top, r.YMax - bottom, r.YMax];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Skips cells with no area, such as the middle column when the corners meet or a
                // side without a border.
                if (dx[col + 1] <= dx[col] || dy[row + 1] <= dy[row]) continue;
                var s = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                AddRect(list, sprite.Texture, s, new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]), color);
            }
    }

    private void AddText(DrawList list, TextLayoutResult result, Rect r, int chainLength)
    {
        var center = r.Center;
        foreach (ref readonly var q in result.Quads)
        {
            if (!q.Visible || q.Color.A <= 0f) continue;
            var half = q.Size * (q.Scale * 0.5f);
            // Quad centres are relative to the rectangle's centre with y up, while the screen has
            // y down: centre 100 and offset 20 give 80.
            var c = new Vector2(center.X + q.Center.X, center.Y - q.Center.Y);
            Vector2 tl = c - half, br = c + half, tr = new(br.X, tl.Y), bl = new(tl.X, br.Y);
            if (q.Sprite != null)
            {
                list.AddQuad(q.Sprite.Texture, q.Sprite.SourceRect, tl, tr, br, bl, q.Color);
                continue;
            }
            // The index dates from the layout but the chain was refilled by Emit, so it is kept
            // within the present length.
            int f = Math.Clamp(q.FontIndex, 0, chainLength - 1);
            list.AddGlyph(_chainFonts[f], q.Codepoint, _chain[f].Atlas, q.AtlasRect, tl, tr, br, bl, q.Color);
        }
    }
}
