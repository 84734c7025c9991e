using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// What a drawing backend fills in. The engine builds everything as data (<see cref="DrawList"/>);
/// the backend uploads textures, bakes fonts, draws passes and reads render targets back.
/// All calls come from the main thread.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Creates the backend data of a texture from its <see cref="Texture.FilePath"/> or <see cref="Texture.Pixels"/>
    /// and stores it in <see cref="Texture.BackendHandle"/>; false when it cannot.</summary>
    bool CreateTexture(Texture texture);

    /// <summary>Bakes a font file (null = the backend's built-in font) at a pixel size with exactly these code points.
    /// Returns the baked metrics (with its atlas), or null to keep the headless metrics.</summary>
    IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints);

    /// <summary>A font that <see cref="LoadFont"/> will soon be asked to bake with these code points: a backend may begin the work off the main thread.</summary>
    void PrepareFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) { }

    /// <summary>Called once per drawn frame before the draw list is built.</summary>
    void BeginFrame();

    /// <summary>Draws the frame. The list is reused by the engine: copy what must outlive the call.</summary>
    void Render(DrawList drawList);

    /// <summary>Copies a render target's pixels as RGBA, top row first, into <paramref name="rgba"/>
    /// (width * height * 4 bytes); false when it cannot (nothing drawn yet, no GPU).</summary>
    bool ReadPixels(RenderTarget target, Span<byte> rgba);

    /// <summary>Uploads a changed rectangle of a texture made in code (<see cref="Texture.Pixels"/>); the null backend keeps only the bytes.</summary>
    void UpdateTexture(Texture texture, PixelRect rect) { }

    /// <summary>Frees the backend data of a render target nobody draws into any more; nothing to free by default.</summary>
    void ReleaseRenderTarget(RenderTarget target) { }

    /// <summary>Frees the backend data of a texture the scene no longer shows and clears its handle, so a later
    /// draw of it creates it again; nothing to free by default.</summary>
    void ReleaseTexture(Texture texture) { }
}

/// <summary>
/// The backend of the headless host and of tests: draws nothing, bakes nothing, and keeps the last
/// draw list it was handed so a test can look at it.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public DrawList? LastDrawList { get; private set; }
    public int FramesRendered { get; private set; }

    public bool CreateTexture(Texture texture) => true;
    public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => null;
    public void BeginFrame() { }

    public void Render(DrawList drawList)
    {
        LastDrawList = drawList;
        FramesRendered++;
    }

    public bool ReadPixels(RenderTarget target, Span<byte> rgba)
    {
        rgba.Clear();
        return false;
    }
}
