using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = PizzaKitchen.Engine.Rendering.Texture;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures and render targets, made on first use, and reading
/// them back to the CPU. A texture's <see cref="EngineTexture.BackendHandle"/> holds its slot.
/// </summary>
internal sealed class RaylibTextureCache(EngineLog? log)
{
    private readonly List<TextureSlot> _textures = new();
    private readonly List<TargetSlot> _targets = new();
    private byte[] _uploadScratch = [];

    public bool Disposed { get; private set; }

    /// <summary>Files decoded ahead (at start-up): a texture of one of them only uploads it.</summary>
    public RaylibImagePrefetch? Prefetch { get; set; }

    public int Count => _textures.Count + _targets.Count;

    public int TextureCount => _textures.Count;

    /// <summary>What the textures hold on the GPU, at their formats' bytes per pixel (no mipmaps).</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var t in _textures)
                bytes += (long)t.Gpu.Width * t.Gpu.Height * BytesPerPixel(t.Gpu.Format);
            return bytes;
        }
    }

    public static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        _ => 4,
    };

    /// <summary>Time and bytes spent uploading changed rectangles of textures made in code.</summary>
    public TimeSpan UploadTime { get; private set; }
    public long UploadedBytes { get; private set; }

    public bool Create(EngineTexture texture)
    {
        if (Disposed) return false;
        if (texture.BackendHandle is TextureSlot old && old.Owner == this && !old.Freed) return true;
        texture.BackendHandle = null;
        if (texture.RenderTarget != null) return true; // drawn from the target's render texture

        Texture2D gpu;
        if (texture.FilePath != null)
        {
            gpu = Prefetch != null && Prefetch.TryTake(texture.FilePath, out var image) ? Upload(image)
                : File.Exists(texture.FilePath) ? LoadTexture(texture.FilePath) : default;
            if (gpu.Id == 0)
            {
                // Files are decoded at their first draw: a broken one is logged once and not read
                // again every frame.
                log?.Warning($"Could not load texture '{texture.FilePath}'");
                texture.BackendHandle = new TextureSlot(this, default) { Freed = true };
                return false;
            }
        }
        else if (texture.Pixels != null && texture.Pixels.Length >= texture.Width * texture.Height * texture.BytesPerPixel)
        {
            gpu = UploadPixels(texture.Pixels, texture.Width, texture.Height, RaylibFormat(texture.Format));
        }
        else return false;

        if (gpu.Id == 0) return false;
        SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Clamping keeps bilinear sampling from pulling the opposite edge into a sprite's border.
        SetTextureWrap(gpu, TextureWrap.Clamp);
        var slot = new TextureSlot(this, gpu);
        _textures.Add(slot);
        texture.BackendHandle = slot;
        return true;
    }

    private static Texture2D Upload(Image image)
    {
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        return gpu;
    }

    /// <summary>A slot for a GPU texture made and freed elsewhere (a font atlas), so draws resolve it like the others.</summary>
    public TextureSlot Adopt(Texture2D gpu) => new(this, gpu);

    private static unsafe Texture2D UploadPixels(byte[] pixels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
            return LoadTextureFromImage(image);
        }
    }

    private static PixelFormat RaylibFormat(TextureFormat format) =>
        format == TextureFormat.R8 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Sends a changed rectangle of a code-made texture to its GPU copy (rows packed into one reused buffer).</summary>
    public unsafe void Update(EngineTexture texture, PixelRect rect)
    {
        if (Disposed || texture.Pixels == null || rect.IsEmpty) return;
        if (texture.BackendHandle is not TextureSlot { Freed: false } slot || slot.Owner != this) return; // made with the fresh pixels on first use
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int bpp = texture.BytesPerPixel, row = rect.Width * bpp, size = row * rect.Height;
        if (_uploadScratch.Length < size) _uploadScratch = new byte[size];
        var src = texture.Pixels;
        for (int y = 0; y < rect.Height; y++)
            Buffer.BlockCopy(src, ((rect.Y + y) * texture.Width + rect.X) * bpp, _uploadScratch, y * row, row);
        fixed (byte* data = _uploadScratch)
            UpdateTextureRec(slot.Gpu, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), data);
        UploadedBytes += size;
        UploadTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    /// <summary>The GPU texture to sample for an engine texture, creating it on first use; false when there is none.</summary>
    public bool Resolve(EngineTexture texture, out Texture2D gpu, out bool flipV)
    {
        flipV = false;
        gpu = default;
        if (texture.RenderTarget is { } target)
        {
            // Render textures are stored bottom row first.
            var t = TargetOf(target);
            if (t == null) return false;
            gpu = t.Texture.Texture;
            flipV = true;
            return true;
        }
        if (texture.BackendHandle is not TextureSlot slot || slot.Owner != this)
        {
            if (!Create(texture)) return false;
            slot = (TextureSlot)texture.BackendHandle!;
        }
        if (slot.Freed) return false;
        gpu = slot.Gpu;
        return true;
    }

    /// <summary>Frees a texture's GPU copy; the next draw of it loads it again.</summary>
    public void Release(EngineTexture texture)
    {
        if (Disposed || texture.BackendHandle is not TextureSlot { Freed: false } slot || slot.Owner != this || !_textures.Remove(slot)) return;
        UnloadTexture(slot.Gpu);
        slot.Freed = true;
        texture.BackendHandle = null;
    }

    public bool IsLive(EngineTexture texture) => texture.BackendHandle is TextureSlot { Freed: false } slot && slot.Owner == this;

    // --- Render targets ----------------------------------------------------------------------

    public void ReleaseRenderTarget(RenderTarget target)
    {
        if (Disposed || target.BackendHandle is not TargetSlot { Freed: false } slot || slot.Owner != this) return;
        UnloadRenderTexture(slot.Texture);
        slot.Freed = true;
        _targets.Remove(slot);
        target.BackendHandle = null;
    }

    /// <summary>The render texture of a target, made on first use; null when it cannot be made.</summary>
    public TargetSlot? TargetOf(RenderTarget target)
    {
        if (target.BackendHandle is TargetSlot s && s.Owner == this && !s.Freed) return s;
        var rt = LoadRenderTexture(target.Width, target.Height);
        if (rt.Id == 0)
        {
            log?.Warning($"Could not create render target '{target.Name}'");
            return null;
        }
        SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        s = new TargetSlot(this, rt);
        _targets.Add(s);
        target.BackendHandle = s;
        return s;
    }

    // --- Read-back ---------------------------------------------------------------------------

    public bool ReadPixels(RenderTarget target, Span<byte> rgba)
    {
        if (Disposed || target.BackendHandle is not TargetSlot { Drawn: true } slot || slot.Owner != this) return false;
        return ReadTexture(slot.Texture.Texture, rgba);
    }

    /// <summary>A GPU texture's pixels as RGBA, top row first; false when the buffer is too small or nothing comes back.</summary>
    public static unsafe bool ReadTexture(Texture2D texture, Span<byte> rgba)
    {
        int w = texture.Width, h = texture.Height, row = w * 4;
        if (rgba.Length < row * h) return false;
        var image = LoadImageFromTexture(texture);
        try
        {
            if (image.Data == null || image.Width != w || image.Height != h) return false;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // GL keeps the bottom row first; the engine wants the top row first.
            var src = new ReadOnlySpan<byte>(image.Data, row * h);
            for (int y = 0; y < h; y++) src.Slice((h - 1 - y) * row, row).CopyTo(rgba.Slice(y * row, row));
            return true;
        }
        finally { UnloadImage(image); }
    }

    /// <summary>Writes RGBA pixels as a PNG (folder created, written to a temporary file and renamed over).</summary>
    public static unsafe bool SavePng(byte[] rgba, int w, int h, string path)
    {
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            // Raylib picks the format from the extension, so the temporary name keeps ".png".
            temp = Path.Combine(folder, $".{Path.GetFileNameWithoutExtension(full)}.{Guid.NewGuid():N}.tmp.png");
            bool ok;
            fixed (byte* data = rgba)
            {
                var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                ok = ExportImage(image, temp);
            }
            if (!ok || !File.Exists(temp)) return false;
            File.Move(temp, full, overwrite: true);
            temp = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // An unusable path (a folder, a read-only place) is a failed save, not a crash.
            return false;
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Frees the textures and the render targets.</summary>
    public void Dispose()
    {
        if (Disposed) return;
        Disposed = true;
        foreach (var t in _textures)
        {
            if (!t.Freed) UnloadTexture(t.Gpu);
            t.Freed = true;
        }
        _textures.Clear();
        foreach (var t in _targets)
        {
            UnloadRenderTexture(t.Texture);
            t.Freed = true;
        }
        _targets.Clear();
    }
}

internal sealed class TextureSlot(RaylibTextureCache owner, Texture2D gpu)
{
    public readonly RaylibTextureCache Owner = owner;
    public readonly Texture2D Gpu = gpu;
    public bool Freed;
    /// <summary>For a font atlas replaced by a re-bake: the bake that holds its glyphs now.</summary>
    public RaylibFontMetrics? Successor;
}

internal sealed class TargetSlot(RaylibTextureCache owner, RenderTexture2D texture)
{
    public readonly RaylibTextureCache Owner = owner;
    public readonly RenderTexture2D Texture = texture;
    public bool Freed;
    /// <summary>Read-back has nothing to give until a pass drew into the target.</summary>
    public bool Drawn;
}
