namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// An image the backend owns. The engine only knows its size and where it comes from: a file, pixels
/// made in code (placeholders, soft circles) or a render target. Width and height are read from the
/// file header, so the headless host never decodes pixels.
/// </summary>
public sealed class Texture
{
    private PixelRect _pendingUpload;

    public Texture(int width, int height, string? filePath = null, byte[]? pixels = null, string? name = null,
        TextureFormat format = TextureFormat.Rgba32)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        FilePath = filePath;
        Pixels = pixels;
        Format = format;
        Name = name ?? (filePath != null ? Path.GetFileNameWithoutExtension(filePath) : $"Texture{Width}x{Height}");
    }

    internal Texture(RenderTarget target) : this(target.Width, target.Height, name: target.Name) => RenderTarget = target;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The PNG the backend loads, or null for textures made in code.</summary>
    public string? FilePath { get; }
    /// <summary>Bytes (row by row, top row first, laid out as <see cref="Format"/>) of a texture made in code, or null.
    /// Code may go on writing them; <see cref="MarkDirty"/> says what to upload again.</summary>
    public byte[]? Pixels { get; }
    public TextureFormat Format { get; }
    public int BytesPerPixel => Format == TextureFormat.R8 ? 1 : 4;

    /// <summary>Pixels changed since the backend last uploaded them (empty when none).</summary>
    public PixelRect PendingUpload => _pendingUpload;

    /// <summary>The pixels of this rectangle changed; the render system has the backend upload them before the next draw.</summary>
    public void MarkDirty(PixelRect rect)
    {
        if (Pixels == null) return;
        int x0 = Math.Clamp(rect.X, 0, Width), y0 = Math.Clamp(rect.Y, 0, Height);
        int x1 = Math.Clamp(rect.XMax, 0, Width), y1 = Math.Clamp(rect.YMax, 0, Height);
        _pendingUpload = _pendingUpload.Union(new PixelRect(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>Hands the changed rectangle to whoever uploads it, and forgets it.</summary>
    public PixelRect TakePendingUpload()
    {
        var r = _pendingUpload;
        _pendingUpload = default;
        return r;
    }
    /// <summary>Set when this texture shows what a camera drew into a render target.</summary>
    public RenderTarget? RenderTarget { get; }

    /// <summary>Backend data (for example a GPU texture id). A backend meeting null creates it on first use.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A magenta/black checker, loud on purpose so a missing sprite is seen at once.</summary>
    public static Texture Checker(int cells = 4, int cellPixels = 2)
    {
        int size = cells * cellPixels;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool magenta = ((x / cellPixels) + (y / cellPixels)) % 2 == 0;
            int i = (y * size + x) * 4;
            rgba[i] = magenta ? (byte)255 : (byte)0;
            rgba[i + 1] = 0;
            rgba[i + 2] = magenta ? (byte)255 : (byte)0;
            rgba[i + 3] = 255;
        }
        return new Texture(size, size, pixels: rgba, name: "Placeholder");
    }

    /// <summary>A white disc with a one-pixel soft edge; particles draw with it when they have no sprite.</summary>
    public static Texture Disc(int size = 32)
    {
        var rgba = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            float a = Mathf.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy));
            int i = (y * size + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)MathF.Round(a * 255f);
        }
        return new Texture(size, size, pixels: rgba, name: "Disc");
    }

    public override string ToString() => $"Texture({Name} {Width}x{Height})";
}

/// <summary>Reads the size of a PNG from its IHDR chunk without decoding the image.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        // signature (8), chunk length (4), "IHDR" (4), width (4), height (4), all big-endian
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature)) return false;
        if (header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R') return false;
        uint w = (uint)(header[16] << 24 | header[17] << 16 | header[18] << 8 | header[19]);
        uint h = (uint)(header[20] << 24 | header[21] << 16 | header[22] << 8 | header[23]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    public static bool TryReadSize(string filePath, out int width, out int height)
    {
        Span<byte> header = stackalloc byte[24];
        width = height = 0;
        try
        {
            using var stream = File.OpenRead(filePath);
            int read = 0;
            while (read < header.Length)
            {
                int n = stream.Read(header[read..]);
                if (n == 0) return false;
                read += n;
            }
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        return TryReadSize(header, out width, out height);
    }
}
