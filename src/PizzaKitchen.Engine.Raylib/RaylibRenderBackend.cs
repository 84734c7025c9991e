using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static Raylib_cs.Raylib;
using EngineColor = PizzaKitchen.Engine.Color;
using EngineTexture = PizzaKitchen.Engine.Rendering.Texture;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list with Raylib. Screen passes go through the <see cref="VirtualScreen"/>
/// transform (one scale and offset, so text is drawn at window resolution and stays crisp), each
/// clipped to its viewport, straight into the window's back buffer; <see cref="Present"/> swaps it.
/// With <see cref="KeepFrame"/> they go into a window-sized canvas instead, which the present then
/// copies: slower, but screenshots and read-back can see the frame after it was shown. Passes with a
/// render target draw into a Raylib render texture made on first use. Needs the window's GL
/// context; every call on its thread. The work is done by its parts: the texture cache
/// (<see cref="RaylibTextureCache"/>, with read-back), the font cache, the mask shader and the drawer.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly RaylibTextureCache _textures;
    private readonly RaylibFontCache _fonts;
    private readonly RaylibMaskShader _maskShader;
    private readonly RaylibDrawer _drawer;
    private bool _disposed;

    public RaylibRenderBackend(EngineLog? log = null)
    {
        Native.LargeBlocksReturned.Apply();
        _textures = new RaylibTextureCache(log);
        _fonts = new RaylibFontCache(_textures, log);
        _maskShader = new RaylibMaskShader(log);
        _drawer = new RaylibDrawer(_textures, _maskShader)
        {
            Screen = VirtualScreen.For(GetRenderWidth(), GetRenderHeight()),
            WindowWidth = Math.Max(1, GetRenderWidth()),
            WindowHeight = Math.Max(1, GetRenderHeight()),
        };
    }

    /// <summary>A font file used when the engine asks for the built-in font (null path); null keeps Raylib's own.</summary>
    public string? DefaultFontFile { get => _fonts.DefaultFontFile; set => _fonts.DefaultFontFile = value; }

    /// <summary>Colour of the bars around the virtual screen.</summary>
    public EngineColor BarColor { get => _drawer.BarColor; set => _drawer.BarColor = value; }

    public VirtualScreen Screen => _drawer.Screen;
    public int WindowWidth => _drawer.WindowWidth;
    public int WindowHeight => _drawer.WindowHeight;

    /// <summary>True once a frame was drawn.</summary>
    public bool HasFrame => _drawer.HasFrame;

    /// <summary>Draw into a canvas kept after the present, for screenshots and <see cref="ReadFrame"/> at any time.</summary>
    public bool KeepFrame { get => _drawer.KeepFrame; set => _drawer.KeepFrame = value; }

    /// <summary>Textures, render targets and font atlases this backend holds on the GPU.</summary>
    public int GpuResourceCount => _textures.Count + _fonts.Count;

    /// <summary>Textures (from files and made in code) this backend holds on the GPU, and their bytes there.</summary>
    public int TextureCount => _textures.TextureCount;
    public long TextureBytes => _textures.TextureBytes;

    /// <summary>Font bakes this backend holds, and the bytes of their atlases on the GPU.</summary>
    public int FontBakeCount => _fonts.Count;
    public long FontAtlasBytes => _fonts.AtlasBytes;

    /// <summary>Time and bytes spent uploading changed rectangles of textures made in code, since the backend was made.</summary>
    public TimeSpan UploadTime => _textures.UploadTime;
    public long UploadedBytes => _textures.UploadedBytes;

    /// <summary>The window's drawable size changed: screen passes map through the new transform from the next frame.</summary>
    public void SetWindowSize(int width, int height, int virtualHeight = VirtualScreen.DefaultHeight)
    {
        _drawer.WindowWidth = Math.Max(1, width);
        _drawer.WindowHeight = Math.Max(1, height);
        _drawer.Screen = VirtualScreen.For(width, height, virtualHeight);
    }

    // --- Textures ----------------------------------------------------------------------------

    public bool CreateTexture(EngineTexture texture) => _textures.Create(texture);

    /// <summary>Sends a changed rectangle of a code-made texture to its GPU copy (rows packed into one reused buffer).</summary>
    public void UpdateTexture(EngineTexture texture, PixelRect rect) => _textures.Update(texture, rect);

    public void ReleaseTexture(EngineTexture texture) => _textures.Release(texture);

    /// <summary>True while this backend holds the texture's GPU copy (for tests of unloading).</summary>
    internal bool IsLive(EngineTexture texture) => _textures.IsLive(texture);

    public void ReleaseRenderTarget(RenderTarget target) => _textures.ReleaseRenderTarget(target);

    public bool ReadPixels(RenderTarget target, Span<byte> rgba) => _textures.ReadPixels(target, rgba);

    // --- Fonts -------------------------------------------------------------------------------

    /// <summary>Starts the glyphs of a font not baked yet on a worker; <see cref="LoadFont"/> takes the result when it asks for the same code points.</summary>
    public void PrepareFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => _fonts.Prepare(filePath, bakeSize, codepoints);

    public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => _fonts.Load(filePath, bakeSize, codepoints);

    // --- Frame -------------------------------------------------------------------------------

    public void BeginFrame() { }

    /// <summary>
    /// Draws one of each kind the frames draw (plain, sprite, opaque sprite, glyph and mask
    /// textures, triangles, with the frames' blending and clipping) where the frames draw (the back
    /// buffer, or the kept canvas), which the first frame then clears: a software rasteriser
    /// compiles its code for each kind at its first draw, and a program waiting for its first
    /// frame's content can have that done meanwhile. Does not start, and stops between kinds, once
    /// <paramref name="stop"/> says so. Nothing of it is shown.
    /// </summary>
    public void WarmUp(Func<bool> stop) => _drawer.WarmUp(stop);

    /// <summary>Files decoded ahead: a texture made from one of them only uploads the decoded image.</summary>
    public RaylibImagePrefetch? ImagePrefetch
    {
        get => _textures.Prefetch;
        set => _textures.Prefetch = value;
    }

    public void Render(DrawList drawList) => _drawer.Render(drawList);

    /// <summary>
    /// Shows the frame drawn since the last present and swaps (this also takes the window's events).
    /// Without a new frame it shows the kept canvas again, or only the bars when none is kept.
    /// </summary>
    public void Present() => _drawer.Present();

    /// <summary>
    /// The last drawn frame as the window shows it (window pixels, RGBA, top row first): from the
    /// canvas with <see cref="KeepFrame"/>, else from the back buffer between drawing and present;
    /// null when there is none.
    /// </summary>
    public byte[]? ReadFrame(out int width, out int height) => _drawer.ReadFrame(out width, out height);

    /// <summary>Saves the last drawn frame as a PNG (folder created, written to a temporary file and renamed over).</summary>
    public bool SaveScreenshot(string path)
    {
        var rgba = ReadFrame(out int w, out int h);
        return rgba != null && RaylibTextureCache.SavePng(rgba, w, h, path);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _textures.Dispose();
        _fonts.Dispose();
        _drawer.Dispose();
        _maskShader.Dispose();
    }
}
