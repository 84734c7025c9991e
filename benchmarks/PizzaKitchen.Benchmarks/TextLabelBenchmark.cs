using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Labels retexted every tick: each text has colour, bold, size and voffset tags, a sprite, and
/// Arabic and Devanagari letters that the labels' Latin font lacks, so they come from its two
/// fallbacks. Every tick sets a new text on every label, then ticks and builds the draw list, which
/// lays all of them out again. Reports the median time and the bytes allocated per tick after warm-up.
/// </summary>
public static class TextLabelBenchmark
{
    public const int DefaultLabels = 200;
    private const int TextsPerLabel = 16;

    public static int Run(string[] args)
    {
        var options = BenchmarkOptions.Parse(args);
        int labels = args.Contains("--objects") ? options.Objects : DefaultLabels;
        var world = BuildWorld(labels, out var texts);
        var all = world.Rendering.Renderers.OfType<TextLabel>().ToArray();

        void Retext(int tick)
        {
            for (int i = 0; i < all.Length; i++) all[i].Text = texts[i][(tick + i) % TextsPerLabel];
        }

        for (int t = 0; t < options.WarmupTicks; t++) { Retext(t); world.Tick(draw: true); }
        var samples = new double[options.Ticks];
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int t = 0; t < options.Ticks; t++)
        {
            watch.Restart();
            Retext(options.WarmupTicks + t);
            world.Tick(draw: true);
            samples[t] = watch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The benchmark world logged errors: " + world.Log.Errors[0].Message);
        int quads = all.Sum(l => l.Layout.Quads.Length);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mode=labels labels={labels} ticks={options.Ticks} median={EngineTickBenchmark.Median(samples):F4} ms " +
            $"p95={EngineTickBenchmark.Percentile(samples, 0.95):F4} ms allocated={(double)allocated / options.Ticks:F1} B/tick " +
            $"quads={quads} draw-commands={world.Rendering.DrawList.Commands.Length}"));
        return 0;
    }

    private static World BuildWorld(int labels, out string[][] texts)
    {
        var world = new World(new WorldOptions { RandomSeed = 7 });
        var camera = world.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var latin = new Font("Latin", CoverageFont.Of(0x20, 0x24F));
        latin.SetFallbacks(new Font("Arabic", CoverageFont.Of(0xFE70, 0xFEFF, ascent: 0.9f)),
            new Font("Devanagari", CoverageFont.Of(0x0900, 0x097F, ascent: 0.75f)));
        texts = new string[labels][];
        for (int i = 0; i < labels; i++)
        {
            var go = world.CreateObject($"Label{i}");
            go.Transform.LocalPosition = new Vector3((i % 20) * 0.8f - 8f, (i / 20) * 0.8f - 4f, 0f);
            var label = go.AddComponent<TextLabel>();
            label.Font = latin;
            label.FontSize = 24f;
            label.RectSize = new Vector2(1.6f, 0.6f);
            label.AutoSize = i % 4 == 0; // a quarter also search their size
            label.MaxFontSize = 30f;
            texts[i] = Enumerable.Range(0, TextsPerLabel).Select(n => string.Create(CultureInfo.InvariantCulture,
                $"<color=#FF8800>Pizza</color> <sprite name=\"Ui/Star\"> <b>{i + n}</b> <size=80%>\uFE91\uFEF4\uFE96</size> <voffset=0.2em>क</voffset>"))
                .ToArray();
        }
        return world;
    }

    /// <summary>A baked-looking font with glyphs in one range only, looked up in a dictionary as the backend's are.</summary>
    private sealed class CoverageFont(Dictionary<int, GlyphInfo> glyphs, float ascent) : IFontMetrics
    {
        public float LineHeight => 1.2f;
        public float Ascent => ascent;
        public Texture? Atlas => null;
        public bool TryGetGlyph(int codepoint, out GlyphInfo glyph) => glyphs.TryGetValue(codepoint, out glyph);

        public static CoverageFont Of(int first, int last, float ascent = 0.8f)
        {
            var glyphs = new Dictionary<int, GlyphInfo>();
            for (int cp = first; cp <= last; cp++)
                glyphs[cp] = new GlyphInfo(cp, 0.55f, new Vector2(0.02f, 0.1f), new Vector2(0.5f, 0.8f), new Rect(cp % 64, cp / 64, 16, 16));
            if (first > '?') glyphs['?'] = new GlyphInfo('?', 0.5f, Vector2.Zero, new Vector2(0.5f, 0.8f), default);
            return new CoverageFont(glyphs, ascent);
        }
    }
}
