using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the transform's scale).</summary>
    Simple,
    /// <summary>9-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}

/// <summary>Draws a sprite about its pivot, tinted, optionally flipped or 9-sliced.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    /// <summary>Size in units of a sliced sprite; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }
    /// <summary>This renderer's own material; null draws with <see cref="Rendering.Material.DefaultSpriteShader"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>The size drawn before the transform's scale.</summary>
    public Vector2 DrawSize => Sprite == null ? Vector2.Zero
        : DrawMode == SpriteDrawMode.Sliced && Size != Vector2.Zero ? Size : Sprite.Size;

    private (Vector2 Min, Vector2 Max) LocalRect()
    {
        var size = DrawSize;
        var min = -(Sprite?.Pivot ?? new Vector2(0.5f)) * size;
        return (min, min + size);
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
        var src = sprite.SourceRect;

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

    private void Emit(DrawList list, Texture texture, Rect source, Vector2 min, Vector2 max, in Matrix3x2 m) =>
        list.AddQuad(texture, source,
            Vector2.Transform(new Vector2(min.X, max.Y), m),
            Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(min, m),
            Color, this);
}
