using SkiaSharp;
using Svg.Skia;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>
/// Turns sprite specs into PNG bytes. SVGs are parsed once (sequentially: the parser is not shared
/// across threads) and kept as Skia pictures, which are immutable, so sprites render in parallel.
/// </summary>
public sealed class Rasteriser(string emojiFolder, string ownFolder) : IDisposable
{
    private readonly Dictionary<Source, SKPicture> _pictures = new();
    private readonly List<SKSvg> _documents = new();

    public static string EmojiFile(string emojiFolder, EmojiSource s) => Path.Combine(emojiFolder, s.Name + ".svg");
    public static string OwnFile(string ownFolder, OwnSource s) => Path.Combine(ownFolder, s.Name + ".svg");

    public string FileOf(Source source) => source switch
    {
        EmojiSource e => EmojiFile(emojiFolder, e),
        OwnSource o => OwnFile(ownFolder, o),
        _ => throw new ArgumentOutOfRangeException(nameof(source)),
    };

    /// <summary>Parses every SVG the specs use; returns the problems (missing files, unreadable SVGs).</summary>
    public List<string> Load(IEnumerable<SpriteSpec> specs)
    {
        var problems = new List<string>();
        foreach (var spec in specs)
        foreach (var layer in spec.Layers)
        {
            if (_pictures.ContainsKey(layer.Source)) continue;
            var file = FileOf(layer.Source);
            if (!File.Exists(file))
            {
                problems.Add($"{spec.Name}: {layer.Source.Describe()} has no file {file}");
                continue;
            }
            var text = File.ReadAllText(file);
            foreach (var (token, value) in layer.Source.Tokens) text = text.Replace(token, value, StringComparison.Ordinal);
            if (text.Contains("{{", StringComparison.Ordinal))
                problems.Add($"{spec.Name}: {layer.Source.Describe()} keeps an unreplaced token");
            var svg = new SKSvg();
            _documents.Add(svg);
            var picture = svg.FromSvg(text);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                problems.Add($"{spec.Name}: {layer.Source.Describe()} did not parse");
                continue;
            }
            _pictures[layer.Source] = picture;
        }
        return problems;
    }

    /// <summary>Drawn at most this many times the sprite's size on a side before it is scaled down.</summary>
    public const int MaxSupersampling = 4;
    /// <summary>The largest drawing, in pixels, so that parallel bakes of the big pictures stay within memory.</summary>
    private const long MaxSupersampledPixels = 36L * 1024 * 1024;

    /// <summary>
    /// The sprite at the given scale (1 for 1x, 2 for 2x) as PNG bytes. It is drawn larger, then scaled
    /// down: the emoji's inner shadows cut their edge with a hard alpha, a one-pixel rim that the
    /// scaling blends in.
    /// </summary>
    public byte[] Render(SpriteSpec spec, int scale)
    {
        int w = spec.Width * scale, h = spec.Height * scale;
        int factor = Supersampling(w, h);
        using var drawn = Draw(spec, w * factor, h * factor);
        if (factor == 1) return Encode(drawn);
        using var surface = Surface(w, h);
        surface.Canvas.DrawImage(drawn, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var image = surface.Snapshot();
        return Encode(image);
    }

    public static int Supersampling(int w, int h)
    {
        int factor = MaxSupersampling;
        while (factor > 1 && (long)w * factor * h * factor > MaxSupersampledPixels) factor--;
        return factor;
    }

    private SKImage Draw(SpriteSpec spec, int w, int h)
    {
        using var surface = Surface(w, h);
        var canvas = surface.Canvas;
        foreach (var layer in spec.Layers) Draw(canvas, layer, w, h);
        canvas.Flush();
        return surface.Snapshot();
    }

    private static SKSurface Surface(int w, int h)
    {
        var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No Skia surface {w}x{h}");
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    private static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private void Draw(SKCanvas canvas, Layer layer, int w, int h)
    {
        var picture = _pictures[layer.Source];
        var cull = picture.CullRect;
        float bw = layer.Box.W * w, bh = layer.Box.H * h;
        float k = Math.Min(bw / cull.Width, bh / cull.Height);
        canvas.Save();
        canvas.Translate(layer.Box.X * w + bw / 2f, layer.Box.Y * h + bh / 2f);
        if (layer.RotationDegrees != 0f) canvas.RotateDegrees(layer.RotationDegrees);
        canvas.Scale(layer.FlipX ? -k : k, k);
        canvas.Translate(-cull.MidX, -cull.MidY);
        if (layer.ColorMatrix == null && layer.Opacity >= 1f)
        {
            canvas.DrawPicture(picture);
        }
        else
        {
            // The picture goes through one layer so the filter and the opacity apply to it as a whole.
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Clamp(layer.Opacity * 255f, 0f, 255f)) };
            if (layer.ColorMatrix != null) paint.ColorFilter = SKColorFilter.CreateColorMatrix(layer.ColorMatrix);
            canvas.DrawPicture(picture, paint);
        }
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var svg in _documents) svg.Dispose();
        _documents.Clear();
        _pictures.Clear();
    }
}
