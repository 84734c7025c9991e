using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// A byte per texel laid over a world rectangle: 0 uncovered, 255 fully covered. Brush strokes stamp
/// discs (max-combined, soft by one texel at the rim) along the segment between two brush positions;
/// shapes fill or clear whole areas. The number of fully covered texels is kept as texels change,
/// overall and for each registered rectangle, so asking for the coverage is a counter read.
/// Rows run from the top of the world rectangle down, as textures do, so <see cref="Texels"/> can be
/// uploaded as a one-channel texture. Writes grow <see cref="DirtyRect"/> and mark the texture made by
/// <see cref="CreateTexture"/>, which the backend then uploads before it draws.
/// </summary>
public sealed class PaintMask
{
    public const byte Full = 255;

    private byte[] _texels = [];
    private Region[] _regions = new Region[4];
    private int _regionCount;
    private int _covered;
    private Texture? _texture;
    private PixelRect _dirty;

    public PaintMask(int width, int height, Rect worldRect) => Reset(width, height, worldRect);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int TexelCount => Width * Height;

    /// <summary>The world rectangle the mask covers; world units, so it is the same whatever the window's size.</summary>
    public Rect WorldRect { get; private set; }

    /// <summary>The texels, top row first; read-only to callers (write through the mask's own operations).</summary>
    public ReadOnlySpan<byte> Texels => _texels.AsSpan(0, TexelCount);

    /// <summary>Texels at 255.</summary>
    public int CoveredCount => _covered;

    /// <summary>Share of texels at 255 (0 to 1).</summary>
    public double Coverage => TexelCount == 0 ? 0.0 : (double)_covered / TexelCount;

    /// <summary>Texels written since the last <see cref="TakeDirty"/>; empty when nothing changed.</summary>
    public PixelRect DirtyRect => _dirty;

    /// <summary>The one-channel texture that shows the mask, once made.</summary>
    public Texture? Texture => _texture;

    public byte this[int x, int y] => _texels[y * Width + x];

    /// <summary>
    /// Starts over with every texel clear, keeping the buffer when it is large enough (and the texture
    /// when the size is the same). Registered rectangles are dropped.
    /// </summary>
    public void Reset(int width, int height, Rect worldRect)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_texture != null && (width != Width || height != Height)) _texture = null;
        Width = width;
        Height = height;
        WorldRect = worldRect;
        if (_texels.Length < width * height) _texels = new byte[width * height];
        else Array.Clear(_texels, 0, width * height);
        _covered = 0;
        _regionCount = 0;
        MarkDirty(0, 0, width, height);
    }

    /// <summary>Makes (once per size) the texture that shows the mask; it shares the mask's buffer.</summary>
    public Texture CreateTexture(RenderSystem rendering, string? name = null)
    {
        if (_texture != null) return _texture;
        _texture = rendering.CreateTexture(Width, Height, _texels, name ?? "PaintMask", TextureFormat.R8);
        _texture.MarkDirty(new PixelRect(0, 0, Width, Height));
        return _texture;
    }

    /// <summary>Gives the changed rectangle and forgets it.</summary>
    public PixelRect TakeDirty()
    {
        var d = _dirty;
        _dirty = default;
        return d;
    }

    // --- Coordinates -------------------------------------------------------------------------

    /// <summary>Texels per world unit across and down.</summary>
    public Vector2 TexelsPerUnit => new(Width / MathF.Max(1e-6f, WorldRect.Width), Height / MathF.Max(1e-6f, WorldRect.Height));

    /// <summary>A world point in texel coordinates (x right, y down from the top edge; texel centres at +0.5).</summary>
    public Vector2 WorldToTexel(Vector2 world)
    {
        var k = TexelsPerUnit;
        return new Vector2((world.X - WorldRect.X) * k.X, (WorldRect.YMax - world.Y) * k.Y);
    }

    /// <summary>The world point at a texel's centre.</summary>
    public Vector2 TexelCenterToWorld(int x, int y)
    {
        var k = TexelsPerUnit;
        return new Vector2(WorldRect.X + (x + 0.5f) / k.X, WorldRect.YMax - (y + 0.5f) / k.Y);
    }

    /// <summary>The texels whose centres lie inside a world rectangle (clamped to the mask).</summary>
    public PixelRect TexelsOf(Rect world)
    {
        var a = WorldToTexel(new Vector2(world.X, world.YMax));
        var b = WorldToTexel(new Vector2(world.XMax, world.Y));
        int x0 = Math.Clamp((int)MathF.Ceiling(a.X - 0.5f), 0, Width), y0 = Math.Clamp((int)MathF.Ceiling(a.Y - 0.5f), 0, Height);
        int x1 = Math.Clamp((int)MathF.Floor(b.X - 0.5f) + 1, 0, Width), y1 = Math.Clamp((int)MathF.Floor(b.Y - 0.5f) + 1, 0, Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // --- Regions -----------------------------------------------------------------------------

    /// <summary>Counts covered texels inside a world rectangle from now on; returns its id.</summary>
    public int RegisterRegion(Rect world)
    {
        var texels = TexelsOf(world);
        int covered = 0;
        for (int y = texels.Y; y < texels.YMax; y++)
        {
            var row = _texels.AsSpan(y * Width + texels.X, texels.Width);
            foreach (byte b in row) if (b == Full) covered++;
        }
        DrawList.Grow(ref _regions, _regionCount + 1);
        _regions[_regionCount] = new Region(texels, covered);
        return _regionCount++;
    }

    public int RegionTexelCount(int id) => _regions[id].Texels.Area;
    public int RegionCoveredCount(int id) => _regions[id].Covered;

    /// <summary>Share of a region's texels at 255; 0 for a region without texels.</summary>
    public double RegionCoverage(int id)
    {
        int n = RegionTexelCount(id);
        return n == 0 ? 0.0 : (double)_regions[id].Covered / n;
    }

    // --- Writing -----------------------------------------------------------------------------

    /// <summary>
    /// Paints the brush's path from one world point to another: discs of <paramref name="radius"/>
    /// world units at both ends and at most half a radius apart between them.
    /// </summary>
    public void Stroke(Vector2 from, Vector2 to, float radius)
    {
        if (!(radius > 0f)) return;
        var a = WorldToTexel(from);
        var b = WorldToTexel(to);
        var k = TexelsPerUnit;
        float rx = radius * k.X, ry = radius * k.Y;
        // Texels are square in every mask we make; an odd aspect takes the smaller radius for spacing.
        float step = MathF.Max(0.5f, MathF.Min(rx, ry) * 0.5f);
        float length = Vector2.Distance(a, b);
        int stamps = Math.Max(1, (int)MathF.Ceiling(length / step));
        if (length == 0f)
        {
            StampDisc(a, rx, ry);
            return;
        }
        for (int i = 0; i <= stamps; i++) StampDisc(Vector2.Lerp(a, b, (float)i / stamps), rx, ry);
    }

    /// <summary>One disc at a world point.</summary>
    public void Stamp(Vector2 world, float radius) => Stroke(world, world, radius);

    private void StampDisc(Vector2 c, float rx, float ry)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(c.X - rx - 1f)), x1 = Math.Min(Width, (int)MathF.Ceiling(c.X + rx + 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(c.Y - ry - 1f)), y1 = Math.Min(Height, (int)MathF.Ceiling(c.Y + ry + 1f));
        if (x0 >= x1 || y0 >= y1) return;
        float r = MathF.Max(rx, ry), sy = r / ry, sx = r / rx;
        for (int y = y0; y < y1; y++)
        {
            float dy = (y + 0.5f - c.Y) * sy;
            int rowStart = y * Width;
            for (int x = x0; x < x1; x++)
            {
                float dx = (x + 0.5f - c.X) * sx;
                float d2 = dx * dx + dy * dy;
                byte v;
                if (d2 <= (r - 0.5f) * (r - 0.5f)) v = Full;
                else if (d2 >= (r + 0.5f) * (r + 0.5f)) continue;
                else v = (byte)(Math.Clamp(r + 0.5f - MathF.Sqrt(d2), 0f, 1f) * 254f); // a rim texel is never full
                ref byte t = ref _texels[rowStart + x];
                if (v > t) Set(ref t, v, x, y);
            }
        }
        MarkDirty(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Covers every texel whose centre is inside the shape (or outside it, with <paramref name="outside"/>).</summary>
    public void Fill(IMaskShape shape, bool outside = false) => Write(shape, outside, Full);

    /// <summary>Uncovers every texel whose centre is inside the shape.</summary>
    public void Clear(IMaskShape shape) => Write(shape, false, 0);

    /// <summary>Uncovers everything.</summary>
    public void Clear()
    {
        Array.Clear(_texels, 0, TexelCount);
        _covered = 0;
        for (int i = 0; i < _regionCount; i++) _regions[i].Covered = 0;
        MarkDirty(0, 0, Width, Height);
    }

    /// <summary>Covers everything.</summary>
    public void Fill()
    {
        Array.Fill(_texels, Full, 0, TexelCount);
        _covered = TexelCount;
        for (int i = 0; i < _regionCount; i++) _regions[i].Covered = _regions[i].Texels.Area;
        MarkDirty(0, 0, Width, Height);
    }

    private void Write(IMaskShape shape, bool outside, byte value)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (shape.Contains(TexelCenterToWorld(x, y)) == outside) continue;
            ref byte t = ref _texels[y * Width + x];
            if (t != value) Set(ref t, value, x, y);
        }
        MarkDirty(0, 0, Width, Height);
    }

    private void Set(ref byte texel, byte value, int x, int y)
    {
        int delta = (value == Full ? 1 : 0) - (texel == Full ? 1 : 0);
        texel = value;
        if (delta == 0) return;
        _covered += delta;
        for (int i = 0; i < _regionCount; i++)
            if (_regions[i].Texels.Contains(x, y)) _regions[i].Covered += delta;
    }

    private void MarkDirty(int x, int y, int w, int h)
    {
        var r = new PixelRect(x, y, w, h);
        _dirty = _dirty.Union(r);
        _texture?.MarkDirty(r);
    }

    private struct Region(PixelRect texels, int covered)
    {
        public readonly PixelRect Texels = texels;
        public int Covered = covered;
    }
}
