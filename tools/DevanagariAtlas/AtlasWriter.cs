/*
 * Turns shaped glyph runs into an RGBA atlas bitmap and the matching glyph table. Write draws each
 * run on a scratch canvas through Draw, which crops it to the bounds InkBounds finds; Pack then
 * assigns positions, and the crops are copied into the atlas. Font units become pixels through the
 * shared _scale, so drawing, advances and offsets agree. Crops live until the table has read their
 * sizes, while the atlas passes undisposed to the caller.
 */
using SkiaSharp;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Tools.DevanagariAtlas;

/// <summary>
/// Draws each glyph's run with Skia into its own box, packs the boxes in rows into one atlas, and
/// gives the glyph table in the engine's form (pixels at the bake size: the ascender-to-descender span).
/// </summary>
public sealed class AtlasWriter(string fontFile, Shaper shaper, int pixelSize)
{
    private const int AtlasWidth = 1024;
    // Transparent texels round each box, so sampling never picks up a neighbour.
    private const int Gutter = 1;

    /// <summary>
    /// Pixels per font unit: ascender 900, descender -300 and a pixel size of 48 give 48 / 1200 =
    /// 0.04, so 1000 units per em make a Skia font size of 40.
    /// </summary>
    private readonly float _scale = (float)pixelSize / (shaper.Ascender - shaper.Descender);

    public (SKBitmap Atlas, AtlasFontTable Table) Write(IEnumerable<Glyph> glyphs)
    {
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new InvalidOperationException($"Skia cannot read {fontFile}");
        using var font = new SKFont(typeface, _scale * shaper.UnitsPerEm) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The list makes the drawing happen once; a lazy query would redraw whenever it was
        // enumerated.
        var boxes = glyphs.Select(g => Draw(font, g)).ToList();
        var placed = Pack(boxes, out int height);
        var atlas = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        atlas.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(atlas))
            foreach (var (box, x, y) in placed)
                if (box.Image != null) canvas.DrawBitmap(box.Image, x, y, SKSamplingOptions.Default);
        // Vertical metrics are fractions of the ascender-to-descender span: 900 / 1200 gives an
        // Ascent of 0.75. Glyphs without ink stay listed with a zero rectangle, because their
        // advance still moves the pen.
        var table = new AtlasFontTable
        {
            PixelSize = pixelSize,
            Ascent = (float)shaper.Ascender / (shaper.Ascender - shaper.Descender),
            LineHeight = (float)(shaper.Ascender - shaper.Descender + Math.Max(0, shaper.LineGap)) / (shaper.Ascender - shaper.Descender),
            EmSize = (float)shaper.UnitsPerEm / (shaper.Ascender - shaper.Descender),
            Glyphs = placed.OrderBy(p => p.Box.Code).Select(p => new AtlasGlyph
            {
                Codepoint = p.Box.Code, Advance = MathF.Round(p.Box.Advance, 3),
                OffsetX = p.Box.OffsetX, OffsetY = p.Box.OffsetY,
                X = p.Box.Image == null ? 0 : p.X, Y = p.Box.Image == null ? 0 : p.Y,
                Width = p.Box.Image?.Width ?? 0, Height = p.Box.Image?.Height ?? 0,
            }).ToList(),
        };
        foreach (var (box, _, _) in placed) box.Image?.Dispose();
        return (atlas, table);
    }

    private sealed record Box(int Code, float Advance, int OffsetX, int OffsetY, SKBitmap? Image);

    /// <summary>The run drawn white on a canvas with room round it, cut to its ink plus the gutter.</summary>
    private Box Draw(SKFont font, Glyph glyph)
    {
        float advance = glyph.Advance * _scale;
        // Leaves one pixel size left of the pen, three to the right, and two each above and below
        // the baseline; signs may have negative X. Ink beyond that is clipped.
        int size = pixelSize * 4, originX = pixelSize, baseline = pixelSize * 2;
        using var canvasBitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        canvasBitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(canvasBitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            // Skia's GlyphId encoding reads 16-bit ids, hence the two bytes per glyph.
            var ids = glyph.Run.SelectMany(g => BitConverter.GetBytes(g.Id)).ToArray();
            // Font Y grows upwards and canvas Y downwards, so Y is subtracted.
            var points = glyph.Run.Select(g => new SKPoint(originX + g.X * _scale, baseline - g.Y * _scale)).ToArray();
            using var blob = SKTextBlob.CreatePositioned(ids, SKTextEncoding.GlyphId, font, points);
            if (blob != null) canvas.DrawText(blob, 0, 0, paint);
        }
        var ink = InkBounds(canvasBitmap);
        if (ink.IsEmpty) return new Box(glyph.Code, advance, 0, 0, null);
        var cut = SKRectI.Inflate(ink, Gutter, Gutter);
        var image = new SKBitmap(new SKImageInfo(cut.Width, cut.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        canvasBitmap.ExtractSubset(image, cut);
        // The subset shares pixels with the scratch bitmap, which is disposed on return, so the
        // box needs its own copy.
        var copy = image.Copy();
        image.Dispose();
        float ascentPixels = (float)shaper.Ascender * _scale;
        // OffsetY runs from the ascender line to the crop's top, gutter included: top 64, baseline
        // 96 and ascent 36 give 4.
        return new Box(glyph.Code, advance, cut.Left - originX, (int)MathF.Round(cut.Top - baseline + ascentPixels), copy);
    }

    private static SKRectI InkBounds(SKBitmap bitmap)
    {
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        // Right and bottom are exclusive: ink in columns 10 to 12 gives 10 and 13, width 3.
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>Rows of boxes, tallest first, left to right.</summary>
    private static List<(Box Box, int X, int Y)> Pack(List<Box> boxes, out int height)
    {
        var placed = new List<(Box, int, int)>();
        int x = 0, y = 0, row = 0;
        // Tallest first keeps rows tight, and the code breaks ties so that packing is repeatable.
        foreach (var box in boxes.OrderByDescending(b => b.Image?.Height ?? 0).ThenBy(b => b.Code))
        {
            int w = box.Image?.Width ?? 0, h = box.Image?.Height ?? 0;
            if (x + w > AtlasWidth)
            {
                y += row;
                x = 0;
                row = 0;
            }
            placed.Add((box, x, y));
            x += w;
            row = Math.Max(row, h);
        }
        // At least one pixel high, so the bitmap has a valid size even when nothing has ink.
        height = Math.Max(1, y + row);
        return placed;
    }
}
