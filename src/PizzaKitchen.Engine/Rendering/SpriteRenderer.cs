using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the transform's scale).</summary>
    Simple,
    /// <summary>9-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
    /// <summary>The sprite repeated at its own size over <see cref="SpriteRenderer.Size"/> from the bottom-left corner; the last tiles are cut.</summary>
    Tiled,
}

/// <summary>
/// Draws a sprite about its pivot, tinted, optionally flipped, 9-sliced or tiled, and optionally
/// through an alpha mask: a one-channel texture laid over the drawn rectangle.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    /// <summary>Size in units of a sliced or tiled sprite; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }
    /// <summary>This renderer's own material; null draws with <see cref="Rendering.Material.DefaultSpriteShader"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>A one-channel texture (for example a <see cref="PaintMask"/>'s) whose value multiplies the alpha; null draws unmasked.</summary>
    public Texture? MaskTexture { get; set; }
    /// <summary>The mask's texels (y down) stretched over the drawn rectangle; empty means the whole mask.</summary>
    public Rect MaskSource { get; set; }

    /// <summary>The size drawn before the transform's scale.</summary>
    public Vector2 DrawSize => Sprite == null ? Vector2.Zero
        : DrawMode != SpriteDrawMode.Simple && Size != Vector2.Zero ? Size : Sprite.Size;

    private (Vector2 Min, Vector2 Max) LocalRect()
    {
        var size = DrawSize;
        var min = -(Sprite?.Pivot ?? new Vector2(0.5f)) * size;
        return (min, min + size);
    }

    internal override void CollectTextures(HashSet<Texture> into)
    {
        if (Sprite != null) into.Add(Sprite.Texture);
        if (MaskTexture != null) into.Add(MaskTexture);
    }

    protected override Rect ComputeWorldBounds()
    {
        if (Sprite == null) return default;
        var (min, max) = LocalRect();
        // Flipping mirrors about the pivot.
        if (FlipX) (min.X, max.X) = (-max.X, -min.X);
        if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
        return LocalRectToWorld(min, max);
    }

    protected internal override void Draw(DrawList list, in RenderContext context)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        var m = context.LocalToScreen(Transform);
        if (FlipX) m = Matrix3x2.CreateScale(-1f, 1f) * m;
        if (FlipY) m = Matrix3x2.CreateScale(1f, -1f) * m;
        var (min, max) = LocalRect();
        _drawMin = min;
        _drawMax = max;
        var src = sprite.SourceRect;

        if (DrawMode == SpriteDrawMode.Tiled)
        {
            EmitTiles(list, sprite, min, max, m);
            return;
        }
        if (DrawMode == SpriteDrawMode.Simple || sprite.Border.IsNone)
        {
            Emit(list, sprite.Texture, src, min, max, m);
            return;
        }

        var b = sprite.Border;
        float ppu = sprite.PixelsPerUnit;
        float left = b.Left / ppu, right = b.Right / ppu, bottom = b.Bottom / ppu, top = b.Top / ppu;
        float w = max.X - min.X, h = max.Y - min.Y;
        // Too small for the borders: shrink them in proportion rather than overlap.
        if (left + right > w && left + right > 0f) { float k = w / (left + right); left *= k; right *= k; }
        if (bottom + top > h && bottom + top > 0f) { float k = h / (bottom + top); bottom *= k; top *= k; }

        Span<float> xs = [min.X, min.X + left, max.X - right, max.X];
        Span<float> ys = [max.Y, max.Y - top, min.Y + bottom, min.Y]; // top row first, like the texture
        Span<float> sx = [src.X, src.X + b.Left, src.XMax - b.Right, src.XMax];
        Span<float> sy = [src.Y, src.Y + b.Top, src.YMax - b.Bottom, src.YMax];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0f || ys[row] - ys[row + 1] <= 0f) continue;
            var part = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            Emit(list, sprite.Texture, part, new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]), m);
        }
    }

    private Vector2 _drawMin, _drawMax;

    private void EmitTiles(DrawList list, Sprite sprite, Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var tile = sprite.Size;
        if (tile.X <= 0f || tile.Y <= 0f) return;
        var src = sprite.SourceRect;
        const int MaxTiles = 4096; // a huge area of a tiny sprite draws its first tiles, not forever
        int drawn = 0;
        for (float y = min.Y; y < max.Y - 1e-5f && drawn < MaxTiles; y += tile.Y)
        {
            float h = MathF.Min(tile.Y, max.Y - y);
            for (float x = min.X; x < max.X - 1e-5f && drawn < MaxTiles; x += tile.X, drawn++)
            {
                float w = MathF.Min(tile.X, max.X - x);
                // A cut tile keeps its left and bottom part, so tiles line up from the bottom-left corner.
                float sw = src.Width * w / tile.X, sh = src.Height * h / tile.Y;
                var part = new Rect(src.X, src.YMax - sh, sw, sh);
                Emit(list, sprite.Texture, part, new Vector2(x, y), new Vector2(x + w, y + h), m);
            }
        }
    }

    private void Emit(DrawList list, Texture texture, Rect source, Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var topRight = Vector2.Transform(max, m);
        var bottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var bottomLeft = Vector2.Transform(min, m);
        var mask = MaskTexture;
        if (mask == null)
        {
            list.AddQuad(texture, source, topLeft, topRight, bottomRight, bottomLeft, Color, this);
            return;
        }
        // The mask spans the whole drawn rectangle; each part takes its share of it.
        var ms = MaskSource.Width == 0f || MaskSource.Height == 0f ? new Rect(0f, 0f, mask.Width, mask.Height) : MaskSource;
        var size = _drawMax - _drawMin;
        float u0 = size.X != 0f ? (min.X - _drawMin.X) / size.X : 0f, u1 = size.X != 0f ? (max.X - _drawMin.X) / size.X : 1f;
        float v0 = size.Y != 0f ? (_drawMax.Y - max.Y) / size.Y : 0f, v1 = size.Y != 0f ? (_drawMax.Y - min.Y) / size.Y : 1f;
        var part = new Rect(ms.X + u0 * ms.Width, ms.Y + v0 * ms.Height, (u1 - u0) * ms.Width, (v1 - v0) * ms.Height);
        list.AddMaskedQuad(texture, source, topLeft, topRight, bottomRight, bottomLeft, Color, mask, part, this);
    }
}
