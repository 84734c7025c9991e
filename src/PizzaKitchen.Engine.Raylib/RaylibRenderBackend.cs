using System.Numerics;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = PizzaKitchen.Engine.Color;
using EngineFont = PizzaKitchen.Engine.Text.Font;
using EngineTexture = PizzaKitchen.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list with Raylib. Screen passes go through the <see cref="VirtualScreen"/>
/// transform (one scale and offset, so text is drawn at window resolution and stays crisp), each
/// clipped to its viewport, straight into the window's back buffer; <see cref="Present"/> swaps it.
/// With <see cref="KeepFrame"/> they go into a window-sized canvas instead, which the present then
/// copies: slower, but screenshots and read-back can see the frame after it was shown. Passes with a
/// render target draw into a Raylib render texture made on first use. Needs the window's GL
/// context; every call on its thread.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    // OpenGL blend constants: colour blends "over", alpha accumulates coverage so render targets
    // read back with the alpha a compositor expects.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly EngineLog? _log;
    private readonly List<TextureSlot> _textures = new();
    private readonly List<TargetSlot> _targets = new();
    private readonly Dictionary<(string File, int Size), FontBake> _fonts = new();
    private readonly Dictionary<(string File, int Size), Task<FontPrebake?>> _prebakes = new();
    private RaylibFontMetrics? _builtInFont;
    private RenderTexture2D _canvas;
    private bool _hasFrame;
    private bool _drawing; // a direct frame is open in the back buffer, waiting for its present
    private bool _disposed;

    public RaylibRenderBackend(EngineLog? log = null)
    {
        _log = log;
        Screen = VirtualScreen.For(GetRenderWidth(), GetRenderHeight());
        WindowWidth = Math.Max(1, GetRenderWidth());
        WindowHeight = Math.Max(1, GetRenderHeight());
    }

    /// <summary>A font file used when the engine asks for the built-in font (null path); null keeps Raylib's own.</summary>
    public string? DefaultFontFile { get; set; }

    /// <summary>Colour of the bars around the virtual screen.</summary>
    public EngineColor BarColor { get; set; } = EngineColor.Black;

    public VirtualScreen Screen { get; private set; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>True once a frame was drawn.</summary>
    public bool HasFrame => _hasFrame;

    /// <summary>Draw into a canvas kept after the present, for screenshots and <see cref="ReadFrame"/> at any time.</summary>
    public bool KeepFrame { get; set; }

    /// <summary>Textures, render targets and font atlases this backend holds on the GPU.</summary>
    public int GpuResourceCount => _textures.Count + _targets.Count + _fonts.Count;

    /// <summary>The window's drawable size changed: screen passes map through the new transform from the next frame.</summary>
    public void SetWindowSize(int width, int height, int virtualHeight = VirtualScreen.DefaultHeight)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        Screen = VirtualScreen.For(width, height, virtualHeight);
    }

    // --- Textures ----------------------------------------------------------------------------

    public bool CreateTexture(EngineTexture texture)
    {
        if (_disposed) return false;
        if (texture.BackendHandle is TextureSlot old && old.Owner == this && !old.Freed) return true;
        texture.BackendHandle = null;
        if (texture.RenderTarget != null) return true; // drawn from the target's render texture

        Texture2D gpu;
        if (texture.FilePath != null)
        {
            if (!File.Exists(texture.FilePath)) return false;
            gpu = LoadTexture(texture.FilePath);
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

    /// <summary>Time and bytes spent uploading changed rectangles of textures made in code, since the backend was made.</summary>
    public TimeSpan UploadTime { get; private set; }
    public long UploadedBytes { get; private set; }

    private byte[] _uploadScratch = [];

    /// <summary>Sends a changed rectangle of a code-made texture to its GPU copy (rows packed into one reused buffer).</summary>
    public unsafe void UpdateTexture(EngineTexture texture, PixelRect rect)
    {
        if (_disposed || texture.Pixels == null || rect.IsEmpty) return;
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
    private bool Resolve(EngineTexture texture, out Texture2D gpu, out bool flipV)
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
            if (!CreateTexture(texture)) return false;
            slot = (TextureSlot)texture.BackendHandle!;
        }
        if (slot.Freed) return false;
        gpu = slot.Gpu;
        return true;
    }

    /// <summary>True while this backend holds the texture's GPU copy (for tests of unloading).</summary>
    internal bool IsLive(EngineTexture texture) => texture.BackendHandle is TextureSlot { Freed: false } slot && slot.Owner == this;

    // --- Fonts -------------------------------------------------------------------------------

    /// <summary>Starts the glyphs of a font not baked yet on a worker; <see cref="LoadFont"/> takes the result when it asks for the same code points.</summary>
    public void PrepareFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints)
    {
        if (_disposed) return;
        filePath ??= DefaultFontFile;
        if (filePath == null || !File.Exists(filePath)) return;
        var key = (Path.GetFullPath(filePath), bakeSize);
        if (_fonts.ContainsKey(key) || _prebakes.ContainsKey(key)) return;
        _prebakes[key] = FontPrebake.Start(filePath, bakeSize, SortedSet(codepoints));
    }

    private static int[] SortedSet(IEnumerable<int> codepoints)
    {
        var list = new HashSet<int>(codepoints).ToArray();
        Array.Sort(list);
        return list;
    }

    public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints)
    {
        if (_disposed) return null;
        filePath ??= DefaultFontFile;
        if (filePath == null) return BuiltInFont();
        if (!File.Exists(filePath))
        {
            _log?.Warning($"Font file not found: '{filePath}'");
            return null;
        }

        // One bake per file and size; a second font of the same file shares it, so the bake holds
        // the union of what both asked for.
        var key = (Path.GetFullPath(filePath), bakeSize);
        _fonts.TryGetValue(key, out var bake);
        var wanted = new HashSet<int>(bake?.Codepoints ?? []);
        bool grew = false;
        foreach (int cp in codepoints) grew |= wanted.Add(cp);
        if (bake != null && !grew) return bake.Metrics;

        var list = SortedSet(wanted);
        var prebake = TakePrebake(key, list);
        var font = prebake?.Finish() ?? LoadFontEx(filePath, bakeSize, list, list.Length);
        // Raylib hands back its built-in font when a file cannot be baked: never unload that one.
        if (font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id || font.GlyphCount == 0)
        {
            _log?.Warning($"Could not bake font '{filePath}' at {bakeSize} px");
            if (prebake != null) UnloadFont(font); // its glyphs are its own, whatever the upload did
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        SetTextureWrap(font.Texture, TextureWrap.Clamp);

        float ascent, lineHeight, emSize;
        if (prebake != null) (ascent, lineHeight, emSize) = (prebake.AscentEm, prebake.LineHeightEm, prebake.EmSize);
        else TrueTypeMetrics.TryRead(filePath, out ascent, out lineHeight, out emSize);
        var slot = new TextureSlot(this, font.Texture);
        var atlas = new EngineTexture(font.Texture.Width, font.Texture.Height, name: $"{Path.GetFileNameWithoutExtension(filePath)} {bakeSize}px atlas")
        {
            BackendHandle = slot,
        };
        var metrics = RaylibFontMetrics.From(font, bakeSize, lineHeight, ascent, atlas, emSize: emSize);

        if (bake != null)
        {
            // The old atlas goes; glyphs still pointing at it are redrawn from the new bake.
            UnloadFont(bake.Font);
            bake.AtlasSlot.Freed = true;
            bake.AtlasSlot.Successor = metrics;
        }
        _fonts[key] = new FontBake(font, wanted, metrics, slot);
        return metrics;
    }

    /// <summary>The bake begun for this font when it holds exactly these code points; one that does not is freed.</summary>
    private FontPrebake? TakePrebake((string File, int Size) key, int[] codepoints)
    {
        if (!_prebakes.Remove(key, out var task)) return null;
        var prebake = task.GetAwaiter().GetResult();
        if (prebake == null || prebake.Codepoints.AsSpan().SequenceEqual(codepoints)) return prebake;
        prebake.Discard();
        return null;
    }

    private RaylibFontMetrics BuiltInFont()
    {
        if (_builtInFont != null) return _builtInFont;
        var font = GetFontDefault();
        // A tiny pixel font: point sampling keeps it sharp when scaled up.
        SetTextureFilter(font.Texture, TextureFilter.Point);
        var atlas = new EngineTexture(font.Texture.Width, font.Texture.Height, name: "Built-in font atlas")
        {
            BackendHandle = new TextureSlot(this, font.Texture),
        };
        // Raylib spaces this font by a tenth of its size; its cells put the baseline at about 0.8.
        _builtInFont = RaylibFontMetrics.From(font, font.BaseSize, 1.2f, 0.8f, atlas, extraAdvancePixels: font.BaseSize / 10f);
        return _builtInFont;
    }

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
    public void WarmUp(Func<bool> stop)
    {
        if (_disposed || _drawing || stop()) return;
        if (KeepFrame)
        {
            EnsureCanvas();
            BeginTextureMode(_canvas);
        }
        else
        {
            BeginDrawing();
            _drawing = true;
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginScissorMode(0, 0, 2, 2);
        var quad = new DrawCommand
        {
            TopLeft = Vector2.Zero, TopRight = new Vector2(2f, 0f), BottomRight = new Vector2(2f, 2f), BottomLeft = new Vector2(0f, 2f),
            Color = EngineColor.White,
        };
        uint white = Rlgl.GetTextureIdDefault();
        DrawQuad(white, default, 1, 1, false, quad);
        Rlgl.DrawRenderBatchActive();
        foreach (var format in WarmUpFormats)
        {
            if (stop()) break;
            var image = GenImageColor(2, 2, RlColor.White);
            ImageFormat(ref image, format);
            var texture = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            DrawQuad(texture.Id, new Rect(0f, 0f, 2f, 2f), 2, 2, false, quad);
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(texture);
        }
        if (!stop())
        {
            DrawTriangles(white, [new(Vector2.Zero, EngineColor.White), new(new Vector2(2f, 0f), EngineColor.White), new(new Vector2(0f, 2f), EngineColor.White)], EngineColor.White);
            Rlgl.DrawRenderBatchActive();
        }
        EndScissorMode();
        EndBlendMode();
        ClearBackground(ToRaylib(BarColor));
        if (KeepFrame) EndTextureMode();
    }

    /// <summary>The texture formats frames sample: sprites with and without alpha, font atlases, masks.</summary>
    private static readonly PixelFormat[] WarmUpFormats =
    [
        PixelFormat.UncompressedR8G8B8A8, PixelFormat.UncompressedGrayAlpha, PixelFormat.UncompressedR8G8B8, PixelFormat.UncompressedGrayscale,
    ];

    public void Render(DrawList drawList)
    {
        if (_disposed) return;
        Rlgl.DisableBackfaceCulling(); // flipped sprites swap their corners
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);

        if (KeepFrame)
        {
            EnsureCanvas();
            BeginTextureMode(_canvas);
            ClearBackground(ToRaylib(BarColor));
            EndTextureMode();
        }
        else
        {
            if (!_drawing) BeginDrawing();
            _drawing = true;
            ClearBackground(ToRaylib(BarColor));
        }

        foreach (ref readonly var pass in drawList.Passes)
        {
            bool toScreen = pass.Target == null;
            RenderTexture2D target;
            float scale = 1f, offsetX = 0f, offsetY = 0f;
            if (toScreen)
            {
                target = _canvas; // unused when drawing straight into the back buffer
                (scale, offsetX, offsetY) = (Screen.Scale, Screen.OffsetX, Screen.OffsetY);
            }
            else
            {
                var slot = TargetOf(pass.Target!);
                if (slot == null) continue;
                slot.Drawn = true;
                target = slot.Texture;
            }

            bool intoTexture = !toScreen || KeepFrame;
            if (intoTexture) BeginTextureMode(target);
            var v = pass.Viewport;
            int x0 = (int)MathF.Floor(offsetX + v.X * scale), y0 = (int)MathF.Floor(offsetY + v.Y * scale);
            int x1 = (int)MathF.Ceiling(offsetX + v.XMax * scale), y1 = (int)MathF.Ceiling(offsetY + v.YMax * scale);
            BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            if (pass.Clear) ClearBackground(ToRaylib(pass.ClearColor)); // a clear honours the scissor box
            Rlgl.PushMatrix();
            Rlgl.Translatef(offsetX, offsetY, 0f);
            Rlgl.Scalef(scale, scale, 1f);
            DrawCommands(drawList, pass, scale);
            Rlgl.PopMatrix();
            EndScissorMode();
            if (intoTexture) EndTextureMode();
        }
        EndBlendMode();
        _hasFrame = true;
    }

    private void DrawCommands(DrawList list, in DrawPass pass, float scale)
    {
        uint white = Rlgl.GetTextureIdDefault();
        foreach (ref readonly var c in list.CommandsOf(pass))
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    if (c.Mask != null) DrawMaskedQuad(white, c, scale);
                    else if (c.Texture == null) DrawQuad(white, default, 1, 1, false, c);
                    else if (Resolve(c.Texture, out var tex, out bool flip)) DrawQuad(tex.Id, InsetIfMagnified(c, scale), tex.Width, tex.Height, flip, c);
                    break;
                case DrawKind.Glyph:
                    DrawGlyph(c);
                    break;
                case DrawKind.Triangles:
                    DrawTriangles(white, list.VerticesOf(c), c.Color);
                    break;
            }
        }
    }

    private void DrawGlyph(in DrawCommand c)
    {
        if (c.Texture == null) return; // headless metrics: nothing to draw from
        if (c.Texture.BackendHandle is TextureSlot { Freed: true, Successor: { } newer } && newer.Atlas is { } atlas)
        {
            // Laid out before a re-bake: same glyph, new place in the new atlas.
            if (!newer.TryGetGlyph(c.Codepoint, out var g) || !Resolve(atlas, out var fresh, out _)) return;
            DrawQuad(fresh.Id, g.AtlasRect, fresh.Width, fresh.Height, false, c);
            return;
        }
        if (Resolve(c.Texture, out var tex, out _)) DrawQuad(tex.Id, c.Source, tex.Width, tex.Height, false, c);
    }

    /// <summary>
    /// A source rectangle drawn larger than its texels is pulled in by half a texel, so bilinear
    /// sampling stays inside it: a stretched 9-slice centre would otherwise smear its border's
    /// colour across many pixels, and an atlas region would pick up its neighbours.
    /// </summary>
    private static Rect InsetIfMagnified(in DrawCommand c, float scale)
    {
        var s = c.Source;
        float across = Vector2.Distance(c.TopLeft, c.TopRight) * scale, down = Vector2.Distance(c.TopLeft, c.BottomLeft) * scale;
        float ix = across > MathF.Abs(s.Width) && MathF.Abs(s.Width) > 1f ? 0.5f * MathF.Sign(s.Width) : 0f;
        float iy = down > MathF.Abs(s.Height) && MathF.Abs(s.Height) > 1f ? 0.5f * MathF.Sign(s.Height) : 0f;
        return new Rect(s.X + ix, s.Y + iy, s.Width - 2f * ix, s.Height - 2f * iy);
    }

    // --- Alpha mask ----------------------------------------------------------------------------

    // The sprite's colour times the red channel of the mask, sampled where the quad's texture
    // coordinate maps into the mask (one scale and offset per quad, so masked quads draw one by one).
    private const string MaskFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 maskMap;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float m = texture(maskTexture, fragTexCoord * maskMap.xy + maskMap.zw).r;
            finalColor = vec4(c.rgb, c.a * m);
        }
        """;

    private Shader _maskShader;
    private int _maskTextureLoc = -1, _maskMapLoc = -1;
    private bool _maskShaderFailed;

    private bool EnsureMaskShader()
    {
        if (_maskShader.Id != 0) return true;
        if (_maskShaderFailed) return false;
        _maskShader = LoadShaderFromMemory(null, MaskFragmentShader);
        if (_maskShader.Id == 0 || _maskShader.Id == Rlgl.GetShaderIdDefault())
        {
            _maskShaderFailed = true;
            _maskShader = default;
            _log?.Warning("Could not compile the alpha mask shader; masked sprites draw unmasked");
            return false;
        }
        _maskTextureLoc = GetShaderLocation(_maskShader, "maskTexture");
        _maskMapLoc = GetShaderLocation(_maskShader, "maskMap");
        return true;
    }

    private void DrawMaskedQuad(uint white, in DrawCommand c, float scale)
    {
        uint id = white;
        int width = 1, height = 1;
        bool flip = false;
        var source = default(Rect);
        if (c.Texture != null)
        {
            if (!Resolve(c.Texture, out var tex, out flip)) return;
            (id, width, height, source) = (tex.Id, tex.Width, tex.Height, InsetIfMagnified(c, scale));
        }
        if (!Resolve(c.Mask!, out var mask, out _) || !EnsureMaskShader())
        {
            DrawQuad(id, source, width, height, flip, c);
            return;
        }
        var (u0, v0, u1, v1) = Uv(source, width, height, flip);
        var m = c.MaskSource;
        float mu0 = m.X / mask.Width, mu1 = m.XMax / mask.Width, mv0 = m.Y / mask.Height, mv1 = m.YMax / mask.Height;
        float sx = u1 != u0 ? (mu1 - mu0) / (u1 - u0) : 0f, sy = v1 != v0 ? (mv1 - mv0) / (v1 - v0) : 0f;
        var map = new Vector4(sx, sy, mu0 - u0 * sx, mv0 - v0 * sy);

        Rlgl.DrawRenderBatchActive();
        BeginShaderMode(_maskShader);
        SetShaderValue(_maskShader, _maskMapLoc, map, ShaderUniformDataType.Vec4);
        SetShaderValueTexture(_maskShader, _maskTextureLoc, mask);
        DrawQuad(id, source, width, height, flip, c);
        EndShaderMode();
    }

    private static (float U0, float V0, float U1, float V1) Uv(Rect source, int width, int height, bool flipV)
    {
        float u0 = source.X / width, u1 = source.XMax / width;
        float v0 = source.Y / height, v1 = source.YMax / height;
        if (flipV) (v0, v1) = (1f - v0, 1f - v1);
        return (u0, v0, u1, v1);
    }

    private static void DrawQuad(uint textureId, Rect source, int width, int height, bool flipV, in DrawCommand c)
    {
        var (u0, v0, u1, v1) = Uv(source, width, height, flipV);
        var color = ToRaylib(c.Color);

        // Texture before Begin: Raylib starts a new batch entry for a texture change while in quads mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(c.TopLeft.X, c.TopLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(c.BottomLeft.X, c.BottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.BottomRight.X, c.BottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c.TopRight.X, c.TopRight.Y);
        Rlgl.End();
    }

    private static void DrawTriangles(uint white, ReadOnlySpan<DrawVertex> vertices, EngineColor tint)
    {
        if (vertices.Length < 3) return; // an empty triangles entry would swallow the next quad's texture
        Rlgl.SetTexture(white);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.TexCoord2f(0f, 0f);
        foreach (var v in vertices)
        {
            var color = ToRaylib(v.Color * tint);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
    }

    /// <summary>
    /// Shows the frame drawn since the last present and swaps (this also takes the window's events).
    /// Without a new frame it shows the kept canvas again, or only the bars when none is kept.
    /// </summary>
    public void Present()
    {
        if (_drawing)
        {
            _drawing = false;
            EndDrawing();
            return;
        }
        BeginDrawing();
        ClearBackground(ToRaylib(BarColor));
        if (_hasFrame && KeepFrame && _canvas.Id != 0 && !_disposed)
        {
            // Copied as is: blending would darken what the canvas already blended.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            var t = _canvas.Texture;
            DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        EndDrawing();
    }

    private void EnsureCanvas()
    {
        if (_canvas.Id != 0 && _canvas.Texture.Width == WindowWidth && _canvas.Texture.Height == WindowHeight) return;
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = LoadRenderTexture(WindowWidth, WindowHeight);
        SetTextureFilter(_canvas.Texture, TextureFilter.Point);
    }

    // --- Read-back ---------------------------------------------------------------------------

    public bool ReadPixels(RenderTarget target, Span<byte> rgba)
    {
        if (_disposed || target.BackendHandle is not TargetSlot { Drawn: true } slot || slot.Owner != this) return false;
        return ReadTexture(slot.Texture.Texture, rgba);
    }

    /// <summary>
    /// The last drawn frame as the window shows it (window pixels, RGBA, top row first): from the
    /// canvas with <see cref="KeepFrame"/>, else from the back buffer between drawing and present;
    /// null when there is none.
    /// </summary>
    public unsafe byte[]? ReadFrame(out int width, out int height)
    {
        width = height = 0;
        if (!_hasFrame || _disposed) return null;
        if (KeepFrame && _canvas.Id != 0)
        {
            width = _canvas.Texture.Width;
            height = _canvas.Texture.Height;
            var rgba = new byte[width * height * 4];
            return ReadTexture(_canvas.Texture, rgba) ? rgba : null;
        }
        if (!_drawing) return null; // swapped out: the back buffer holds nothing defined now
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen(); // GL's bottom-up rows, already turned top row first
        try
        {
            if (image.Data == null) return null;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally { UnloadImage(image); }
    }

    /// <summary>Saves the last drawn frame as a PNG (folder created, written to a temporary file and renamed over).</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        var rgba = ReadFrame(out int w, out int h);
        if (rgba == null) return false;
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

    private static unsafe bool ReadTexture(Texture2D texture, Span<byte> rgba)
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

    // --- Render targets ----------------------------------------------------------------------

    public void ReleaseRenderTarget(RenderTarget target)
    {
        if (_disposed || target.BackendHandle is not TargetSlot { Freed: false } slot || slot.Owner != this) return;
        UnloadRenderTexture(slot.Texture);
        slot.Freed = true;
        _targets.Remove(slot);
        target.BackendHandle = null;
    }

    private TargetSlot? TargetOf(RenderTarget target)
    {
        if (target.BackendHandle is TargetSlot s && s.Owner == this && !s.Freed) return s;
        var rt = LoadRenderTexture(target.Width, target.Height);
        if (rt.Id == 0)
        {
            _log?.Warning($"Could not create render target '{target.Name}'");
            return null;
        }
        SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        s = new TargetSlot(this, rt);
        _targets.Add(s);
        target.BackendHandle = s;
        return s;
    }

    // --- Helpers -----------------------------------------------------------------------------

    private static RlColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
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
        foreach (var f in _fonts.Values)
        {
            UnloadFont(f.Font);
            f.AtlasSlot.Freed = true;
        }
        _fonts.Clear();
        foreach (var task in _prebakes.Values) task.GetAwaiter().GetResult()?.Discard();
        _prebakes.Clear();
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = default;
        if (_maskShader.Id != 0) UnloadShader(_maskShader);
        _maskShader = default;
        _hasFrame = false;
    }

    private sealed class TextureSlot(RaylibRenderBackend owner, Texture2D gpu)
    {
        public readonly RaylibRenderBackend Owner = owner;
        public readonly Texture2D Gpu = gpu;
        public bool Freed;
        /// <summary>For a font atlas replaced by a re-bake: the bake that holds its glyphs now.</summary>
        public RaylibFontMetrics? Successor;
    }

    private sealed class TargetSlot(RaylibRenderBackend owner, RenderTexture2D texture)
    {
        public readonly RaylibRenderBackend Owner = owner;
        public readonly RenderTexture2D Texture = texture;
        public bool Freed;
        /// <summary>Read-back has nothing to give until a pass drew into the target.</summary>
        public bool Drawn;
    }

    private sealed record FontBake(RlFont Font, HashSet<int> Codepoints, RaylibFontMetrics Metrics, TextureSlot AtlasSlot);
}
