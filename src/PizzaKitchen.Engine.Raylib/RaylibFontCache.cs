using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = PizzaKitchen.Engine.Rendering.Texture;
using RlFont = Raylib_cs.Font;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Font bakes, one per file and size, with their atlases on the GPU; bakes asked for ahead are
/// begun on a worker (<see cref="FontPrebake"/>).
/// </summary>
internal sealed class RaylibFontCache(RaylibTextureCache textures, EngineLog? log)
{
    private readonly Dictionary<(string File, int Size), FontBake> _fonts = new();
    private readonly Dictionary<(string File, int Size), Task<FontPrebake?>> _prebakes = new();
    private RaylibFontMetrics? _builtInFont;
    private bool _disposed;

    /// <summary>A font file used when the engine asks for the built-in font (null path); null keeps Raylib's own.</summary>
    public string? DefaultFontFile { get; set; }

    public int Count => _fonts.Count;

    /// <summary>What the bakes' atlases hold on the GPU.</summary>
    public long AtlasBytes
    {
        get
        {
            long bytes = 0;
            foreach (var f in _fonts.Values)
                bytes += (long)f.Font.Texture.Width * f.Font.Texture.Height * RaylibTextureCache.BytesPerPixel(f.Font.Texture.Format);
            return bytes;
        }
    }

    /// <summary>Starts the glyphs of a font not baked yet on a worker; <see cref="Load"/> takes the result when it asks for the same code points.</summary>
    public void Prepare(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints)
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

    public IFontMetrics? Load(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints)
    {
        if (_disposed) return null;
        filePath ??= DefaultFontFile;
        if (filePath == null) return BuiltInFont();
        if (!File.Exists(filePath))
        {
            log?.Warning($"Font file not found: '{filePath}'");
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
            log?.Warning($"Could not bake font '{filePath}' at {bakeSize} px");
            if (prebake != null) UnloadFont(font); // its glyphs are its own, whatever the upload did
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        SetTextureWrap(font.Texture, TextureWrap.Clamp);

        float ascent, lineHeight, emSize;
        if (prebake != null) (ascent, lineHeight, emSize) = (prebake.AscentEm, prebake.LineHeightEm, prebake.EmSize);
        else TrueTypeMetrics.TryRead(filePath, out ascent, out lineHeight, out emSize);
        var slot = textures.Adopt(font.Texture);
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
            BackendHandle = textures.Adopt(font.Texture),
        };
        // Raylib spaces this font by a tenth of its size; its cells put the baseline at about 0.8.
        _builtInFont = RaylibFontMetrics.From(font, font.BaseSize, 1.2f, 0.8f, atlas, extraAdvancePixels: font.BaseSize / 10f);
        return _builtInFont;
    }

    /// <summary>Frees the bakes and any bake still begun ahead.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var f in _fonts.Values)
        {
            UnloadFont(f.Font);
            f.AtlasSlot.Freed = true;
        }
        _fonts.Clear();
        foreach (var task in _prebakes.Values) task.GetAwaiter().GetResult()?.Discard();
        _prebakes.Clear();
    }

    private sealed record FontBake(RlFont Font, HashSet<int> Codepoints, RaylibFontMetrics Metrics, TextureSlot AtlasSlot);
}
