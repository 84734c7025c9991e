using System.Globalization;
using PizzaKitchen.Engine.Resources;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// Cameras and renderers of the world. On each drawn frame it bakes fonts that need it, builds the
/// sorted <see cref="DrawList"/> (cameras by ascending depth; per camera the renderers it sees, far
/// to near, then by sorting order, then by registration) and hands it to the <see cref="Backend"/>.
/// It also loads sprites ("Sprites/&lt;set&gt;/&lt;name&gt;.png", then "&lt;name&gt;.png") and fonts.
/// </summary>
public sealed class RenderSystem
{
    public static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] PngExtension = [".png"];
    private static readonly string[] JsonExtension = [".json"];

    private readonly World _world;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Font> _fonts = new();
    private readonly List<Texture> _textures = new();
    private readonly Dictionary<string, Texture> _texturesByFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);
    private readonly DrawList _drawList = new();
    private SortKey[] _keys = new SortKey[256];
    private SortKey[] _keysScratch = new SortKey[256];
    private long _nextRegistration;
    private IRenderBackend _backend = new NullRenderBackend();
    private string _graphicsSet = "1x";
    private Texture? _placeholderTexture;
    private Texture? _discTexture;
    /// <summary>Textures asked for since the last scene went; the scene change keeps them.</summary>
    private readonly HashSet<Texture> _usedSinceSceneLeft = new();
    /// <summary>How many of the scenes left so far used each texture.</summary>
    private readonly Dictionary<Texture, int> _scenesThatUsed = new();
    private readonly HashSet<Texture> _scratch = new();
    private bool _releasePending;

    internal RenderSystem(World world)
    {
        _world = world;
        DefaultFont = new Font("Default");
        _fonts.Add(DefaultFont);
        world.Scenes.OnSceneUnloaded += _ => ReleaseTexturesOnlyTheLeftSceneUsed();
        world.Scenes.OnSceneLoaded += _ => _releasePending = true;
    }

    /// <summary>Enabled cameras in drawing order (ascending depth, then enable order).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled renderers in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The top-drawn camera that draws to the screen and sees the layer, or null.</summary>
    public Camera? ScreenCameraFor(int layer)
    {
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].TargetTexture == null && _cameras[i].SeesLayer(layer)) return _cameras[i];
        return null;
    }

    /// <summary>The drawing backend; the null one until a host sets a real one. Setting it re-creates textures and fonts on it.</summary>
    public IRenderBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? new NullRenderBackend();
            foreach (var t in _textures)
            {
                t.BackendHandle = null;
                if (t.FilePath == null && !_backend.CreateTexture(t)) _world.Log.Warning($"Backend could not create texture '{t.Name}'");
            }
            foreach (var f in _fonts)
            {
                f.Invalidate();
                _backend.PrepareFont(f.FilePath, f.BakeSize, f.Codepoints);
            }
        }
    }

    /// <summary>
    /// The sprite set: "1x" or "2x" (any "&lt;N&gt;x"). A set of scale N has N times the pixels per unit,
    /// so sizes in the world stay the same. Changing it affects sprites loaded afterwards.
    /// </summary>
    public string GraphicsSet
    {
        get => _graphicsSet;
        set
        {
            if (string.IsNullOrWhiteSpace(value) || value == _graphicsSet) return;
            _graphicsSet = value;
            _world.Resources.ClearCache<Sprite>();
        }
    }

    /// <summary>The scale of <see cref="GraphicsSet"/>: 2 for "2x"; 1 when the name has no number.</summary>
    public float GraphicsScale => ScaleOf(_graphicsSet);

    /// <summary>The font labels use when they have none; baked from the backend's built-in font.</summary>
    public Font DefaultFont { get; }

    /// <summary>The list built on the last drawn frame (reused every frame).</summary>
    public DrawList DrawList => _drawList;

    // --- Resources ---------------------------------------------------------------------------

    internal void RegisterLoaders(ResourceStore resources)
    {
        resources.RegisterLoader(LoadSpriteFile);
        resources.RegisterLoader(LoadFontFile);
    }

    /// <summary>A sprite by resource path, or a placeholder (logged once) when it is missing.</summary>
    public Sprite LoadSprite(string path)
    {
        var sprite = _world.Resources.Load<Sprite>(path) ?? Placeholder(path);
        _usedSinceSceneLeft.Add(sprite.Texture);
        return sprite;
    }

    /// <summary>
    /// A sprite of a PNG file outside the resources (a download in the data folder), pivot at the
    /// centre. The file must be a PNG by its signature and header, within the byte and side limits;
    /// otherwise nothing is loaded (logged) and the answer is null. The texture is kept by file.
    /// </summary>
    public Sprite? LoadCheckedPng(string filePath, long maxBytes, int maxSide, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists || info.Length > maxBytes || !PngHeader.TryReadSize(filePath, out int w, out int h) || w > maxSide || h > maxSide)
            {
                _world.Log.Warning($"Not a PNG within {maxSide} px and {maxBytes} bytes: '{filePath}'");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Cannot read '{filePath}': {e.Message}");
            return null;
        }
        var texture = TextureFromFile(filePath);
        return texture == null ? null : new Sprite(Path.GetFileName(filePath), texture, pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A font by resource path ("Fonts/&lt;name&gt;" is tried first), or the default font (logged once).</summary>
    public Font LoadFont(string path) => _world.Resources.Load<Font>(path) ?? DefaultFont;

    /// <summary>The magenta/black checker sprite shown for a missing sprite, one world unit wide.</summary>
    public Sprite Placeholder(string name)
    {
        if (_placeholders.TryGetValue(name, out var s)) return s;
        _placeholderTexture ??= AddTexture(Texture.Checker());
        s = new Sprite(name, _placeholderTexture, pixelsPerUnit: _placeholderTexture.Width, isPlaceholder: true);
        _placeholders[name] = s;
        return s;
    }

    /// <summary>The white disc particles use when they have no sprite.</summary>
    public Texture DiscTexture => _discTexture ??= AddTexture(Texture.Disc());

    /// <summary>
    /// Makes a texture from pixels made in code and creates it on the backend. The code may keep
    /// writing the buffer: what it marks dirty (<see cref="Texture.MarkDirty"/>) is uploaded before the next draw.
    /// </summary>
    public Texture CreateTexture(int width, int height, byte[] pixels, string? name = null, TextureFormat format = TextureFormat.Rgba32)
    {
        var texture = AddTexture(new Texture(width, height, pixels: pixels, name: name, format: format));
        texture.TakePendingUpload(); // just created from these very pixels
        return texture;
    }

    private Sprite? LoadSpriteFile(string path)
    {
        float scale = GraphicsScale;
        var file = _world.Resources.ResolveFile($"Sprites/{_graphicsSet}/{path}", PngExtension);
        if (file == null && scale != 1f)
        {
            // A sprite missing from a larger set falls back to the 1x art.
            file = _world.Resources.ResolveFile($"Sprites/1x/{path}", PngExtension);
            scale = 1f;
        }
        if (file == null)
        {
            file = _world.Resources.ResolveFile(path, PngExtension);
            scale = 1f;
        }
        if (file == null) return null;
        var texture = TextureFromFile(file);
        if (texture == null) return null;
        return new Sprite(path, texture, pixelsPerUnit: Sprite.DefaultPixelsPerUnit * scale, graphicsScale: scale);
    }

    /// <summary>Told the file of every texture made from one (on the thread that made it); the desktop decodes them ahead while it starts.</summary>
    public Action<string>? OnFileTextureMade { get; set; }

    private Texture? TextureFromFile(string file)
    {
        if (_texturesByFile.TryGetValue(file, out var t)) return t;
        if (!PngHeader.TryReadSize(file, out int w, out int h))
        {
            _world.Log.Warning($"Not a readable PNG: '{file}'");
            return null;
        }
        // The backend decodes the file at the texture's first draw: art a scene builds but never
        // shows (a page not opened yet) takes no memory.
        t = new Texture(w, h, filePath: file);
        _textures.Add(t);
        _texturesByFile[file] = t;
        _usedSinceSceneLeft.Add(t);
        OnFileTextureMade?.Invoke(file);
        return t;
    }

    private Texture AddTexture(Texture t)
    {
        if (!_backend.CreateTexture(t)) _world.Log.Warning($"Backend could not create texture '{t.Name}'");
        _textures.Add(t);
        _usedSinceSceneLeft.Add(t);
        return t;
    }

    /// <summary>
    /// As a scene goes, before the next is built, frees what no scene before it used and the objects
    /// kept across scenes do not show: the next scene's art then comes in without the left scene's
    /// beside it. Art two scenes used (a level's kitchen) waits for <see cref="ReleaseTexturesOfLeftScenes"/>.
    /// </summary>
    private void ReleaseTexturesOnlyTheLeftSceneUsed()
    {
        var kept = _scratch;
        kept.Clear();
        foreach (var root in _world.Scenes.Persistent.Roots)
            foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
                renderer.CollectTextures(kept);
        foreach (var t in _usedSinceSceneLeft)
        {
            int scenes = _scenesThatUsed.GetValueOrDefault(t) + 1;
            _scenesThatUsed[t] = scenes;
            if (scenes == 1 && t.RenderTarget == null && !kept.Contains(t)) _backend.ReleaseTexture(t);
        }
        _usedSinceSceneLeft.Clear();
        kept.Clear();
    }

    /// <summary>
    /// Once a new scene has started, frees on the backend every texture that neither it nor the
    /// objects kept across scenes (shared UI) show or asked for while it was built, so a scene holds
    /// its own art and not that of every scene before it. The textures stay known: one drawn again
    /// later is loaded again by the backend at its first draw.
    /// </summary>
    private void ReleaseTexturesOfLeftScenes()
    {
        _releasePending = false;
        var keep = _usedSinceSceneLeft;
        foreach (var scene in (ReadOnlySpan<Scene>)[_world.Scenes.Active, _world.Scenes.Persistent])
            foreach (var root in scene.Roots)
                foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
                    renderer.CollectTextures(keep);
        foreach (var t in _textures)
            if (t.RenderTarget == null && !keep.Contains(t)) _backend.ReleaseTexture(t);
    }

    private Font? LoadFontFile(string path)
    {
        var file = _world.Resources.ResolveFile("Fonts/" + path, FontExtensions) ?? _world.Resources.ResolveFile(path, FontExtensions);
        if (file == null) return LoadAtlasFont(path);
        var font = new Font(path, filePath: file);
        _fonts.Add(font);
        return font;
    }

    /// <summary>
    /// A prebuilt atlas font: its glyph table ("Fonts/&lt;name&gt;.json") and the atlas beside it
    /// ("&lt;name&gt;.png"), both read when a label first needs one of its glyphs. A table that
    /// cannot be read then gives a font without glyphs, and a warning.
    /// </summary>
    private Font? LoadAtlasFont(string path)
    {
        var table = _world.Resources.ResolveFile("Fonts/" + path, JsonExtension);
        if (table == null) return null;
        var atlasFile = Path.ChangeExtension(table, ".png");
        if (!File.Exists(atlasFile))
        {
            _world.Log.Warning($"Atlas font '{path}' has no atlas beside its glyph table.");
            return null;
        }
        var font = Font.Prebuilt(path, new LazyFontMetrics(() => ReadAtlasFont(path, table, atlasFile)));
        _fonts.Add(font);
        return font;
    }

    private IFontMetrics ReadAtlasFont(string path, string table, string atlasFile)
    {
        try
        {
            var texture = TextureFromFile(atlasFile);
            if (texture != null && Serialization.Json.TryDeserialize<AtlasFontTable>(File.ReadAllText(table), out var glyphs, _world.Log, what: $"atlas font '{path}'")
                && glyphs.PixelSize > 0)
                return new AtlasFontMetrics(glyphs, texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Atlas font '{path}' not read: {e.Message}");
        }
        _world.Log.Warning($"Atlas font '{path}' has no readable atlas or glyph table; it draws nothing.");
        return new GlyphTableMetrics(new Dictionary<int, GlyphInfo>(), 1f, 1f, null);
    }

    /// <summary>Lets the render system bake a font made in code (for example by a backend test).</summary>
    public void AddFont(Font font)
    {
        if (!_fonts.Contains(font)) _fonts.Add(font);
    }

    private static float ScaleOf(string set)
    {
        var digits = set.EndsWith('x') ? set[..^1] : set;
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f ? s : 1f;
    }

    // --- Registration ------------------------------------------------------------------------

    internal void Register(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        int i = 0;
        while (i < _cameras.Count && _cameras[i].Depth <= camera.Depth) i++;
        _cameras.Insert(i, camera);
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(Renderer renderer)
    {
        if (renderer.RenderIndex >= 0) return;
        renderer.RenderIndex = _renderers.Count;
        renderer.RegistrationOrder = _nextRegistration++;
        _renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        int i = renderer.RenderIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != renderer) return;
        // Swap-remove: the sort key carries the registration order, so list order does not matter.
        var last = _renderers[^1];
        _renderers[i] = last;
        last.RenderIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RenderIndex = -1;
    }

    // --- Frame -------------------------------------------------------------------------------

    /// <summary>Copies a render target's pixels (RGBA, top row first); false when the backend cannot.
    /// The buffer is cleared first, so it never holds stale data.</summary>
    public bool ReadPixels(RenderTarget target, Span<byte> rgba)
    {
        rgba.Clear();
        if (rgba.Length < target.Width * target.Height * 4) return false;
        try { return _backend.ReadPixels(target, rgba); }
        catch (Exception e)
        {
            _world.Log.Exception(e, "Reading render target pixels");
            return false;
        }
    }

    /// <summary>Frees a render target's backend data once; the owner drops every camera and sprite that used it first.</summary>
    public void ReleaseRenderTarget(RenderTarget target)
    {
        if (target.IsReleased) return;
        target.IsReleased = true;
        try { _backend.ReleaseRenderTarget(target); }
        catch (Exception e) { _world.Log.Exception(e, "Releasing render target"); }
    }

    internal void Render()
    {
        try
        {
            BakeFonts();
            if (_releasePending) ReleaseTexturesOfLeftScenes();
            _backend.BeginFrame();
            UploadDirtyTextures();
            BuildDrawList();
            _backend.Render(_drawList);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, "Render");
        }
    }

    /// <summary>Hands the backend what code wrote into its textures since the last frame.</summary>
    private void UploadDirtyTextures()
    {
        for (int i = 0; i < _textures.Count; i++)
        {
            var t = _textures[i];
            if (!t.PendingUpload.IsEmpty) _backend.UpdateTexture(t, t.TakePendingUpload());
        }
    }

    private void BakeFonts()
    {
        for (int i = 0; i < _fonts.Count; i++)
        {
            var f = _fonts[i];
            if (f.NeedsBake) f.SetBaked(_backend.LoadFont(f.FilePath, f.BakeSize, f.Codepoints));
        }
    }

    /// <summary>Builds the frame's draw list without drawing it (tools and tests use it directly).</summary>
    public DrawList BuildDrawList()
    {
        var list = _drawList;
        list.Clear();
        list.Frame = _world.Time.FrameCount;
        SortCamerasByDepth();
        for (int c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            if (!camera.IsActiveAndEnabled) continue;
            var context = new RenderContext(camera);
            list.BeginPass(camera, camera.TargetTexture, camera.PixelRect, camera.ClearColor, camera.BackgroundColor);
            int count = CollectVisible(camera, context.WorldBounds);
            SortKeys(count);
            for (int k = 0; k < count; k++)
            {
                var r = _renderers[_keys[k].Index];
                try { r.Draw(list, context); }
                catch (Exception e) { _world.Log.Exception(e, r.ToString()); }
            }
            list.EndPass();
        }
        _world.Gui.Emit(list);
        return list;
    }

    private int CollectVisible(Camera camera, Rect view)
    {
        DrawList.Grow(ref _keys, _renderers.Count);
        int count = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.Visible || !r.IsActiveAndEnabled || !camera.SeesLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (bounds.Width <= 0f && bounds.Height <= 0f || !bounds.Overlaps(view)) continue;
            _keys[count++] = new SortKey(r.Depth, r.SortingOrder, r.RegistrationOrder, i);
        }
        return count;
    }

    /// <summary>Depth may change after a camera was enabled; a stable insertion sort keeps enable order among equals.</summary>
    private void SortCamerasByDepth()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    /// <summary>
    /// Bottom-up merge sort of the first <paramref name="count"/> keys. The library sort wraps a
    /// comparer in a delegate each call; this one reuses a scratch array and allocates nothing.
    /// </summary>
    private void SortKeys(int count)
    {
        DrawList.Grow(ref _keysScratch, count);
        SortKey[] src = _keys, dst = _keysScratch;
        for (int width = 1; width < count; width *= 2)
        {
            for (int lo = 0; lo < count; lo += width * 2)
            {
                int mid = Math.Min(lo + width, count), hi = Math.Min(lo + width * 2, count);
                int a = lo, b = mid, k = lo;
                while (a < mid && b < hi) dst[k++] = Compare(src[b], src[a]) < 0 ? src[b++] : src[a++];
                while (a < mid) dst[k++] = src[a++];
                while (b < hi) dst[k++] = src[b++];
            }
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, _keys)) Array.Copy(src, _keys, count);
    }

    private static int Compare(in SortKey a, in SortKey b)
    {
        int c = b.Depth.CompareTo(a.Depth); // farther (larger z) first
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Registration.CompareTo(b.Registration);
    }

    private readonly record struct SortKey(float Depth, int SortingOrder, long Registration, int Index);
}
