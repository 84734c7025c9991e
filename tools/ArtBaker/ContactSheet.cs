/*
 * Lays the sprites out in spec order on one canvas, row by row, reading each PNG from the chosen
 * set's folder, then encodes the finished canvas as a single PNG.
 */
using SkiaSharp;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>A quick look at baked sprites: each one scaled into a cell with its name under it.</summary>
public static class ContactSheet
{
    public static void Write(string file, string spritesFolder, IReadOnlyList<SpriteSpec> specs, string set = "1x", int cell = 150, int columns = 10)
    {
        // Rounds up so a part-filled last row still gets its space: 23 specs in 10 columns give 3
        // rows.
        int rows = (specs.Count + columns - 1) / columns;
        int labelHeight = 28;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (cell + labelHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF4, 0xEF, 0xE6));
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = new SKColor(0x40, 0x30, 0x20), IsAntialias = true };
        using var smooth = new SKPaint { IsAntialias = true };
        for (int i = 0; i < specs.Count; i++)
        {
            int x = i % columns * cell, y = i / columns * (cell + labelHeight);
            var path = Path.Combine(spritesFolder, set, specs[i].Name + ".png");
            // A sprite with no file leaves its cell empty but still gets its label, so gaps show
            // by name.
            using var image = File.Exists(path) ? SKImage.FromEncodedData(path) : null;
            if (image != null)
            {
                // The smaller ratio keeps the proportions and leaves at least 5 pixels each side;
                // small sprites are enlarged too.
                float k = Math.Min((cell - 10f) / image.Width, (cell - 10f) / image.Height);
                float w = image.Width * k, h = image.Height * k;
                canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2f, y + (cell - h) / 2f, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
            }
            // Drops everything up to the first slash; without one, IndexOf gives -1 and the whole
            // name stays.
            var label = specs[i].Name[(specs[i].Name.IndexOf('/') + 1)..];
            canvas.DrawText(label, x + cell / 2f, y + cell + 14, SKTextAlign.Center, font, ink);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }
}
