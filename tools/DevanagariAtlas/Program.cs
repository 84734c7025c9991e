/*
 * Fills one dictionary of glyphs keyed by code, then checks it and packs it. Sources from the
 * converter's tables win over plain Devanagari, and the i-matra widths and the word joiner are
 * stored last, replacing an entry already under their code. A code that HindiTables lists but no
 * pass produced ends the run with exit code 1 before the old outputs are touched. Sample words
 * that differ from HarfBuzz are only reported and do not stop the write.
 */
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Localization.Hindi;
using PizzaKitchen.Tools.DevanagariAtlas;
using SkiaSharp;

// Makes the Devanagari glyph font: every code of the Hindi converter's tables drawn from the
// vendored Noto Sans Devanagari as the glyph run HarfBuzz shapes for its Unicode text, plus plain
// Devanagari, packed into "Fonts/DevanagariGlyphs.png" with its table "Fonts/DevanagariGlyphs.json".

const string FontFile = "NotoSansDevanagari-Regular.ttf";
const string OutputName = "DevanagariGlyphs";
// The same bake size as the game's other fonts, so the two Devanagari faces match.
const int PixelSize = 64;

string[] sampleWords =
[
    "\u0915\u093F", "\u0938\u094D\u0924\u093F", "\u0915\u094D\u0937\u094D\u092E", "\u0930\u094D\u0915\u092E", "\u0924\u094D\u0930",
    "\u0915\u094D\u0930\u094D\u092F", "\u092A\u093F\u091C\u093C\u094D\u091C\u093C\u093E", "\u091F\u092E\u093E\u091F\u0930",
    "\u0930\u094D\u0915\u0947", "\u0939\u093F\u0928\u094D\u0926\u0940", "\u092A\u094D\u0930\u0947\u092E", "\u0936\u0915\u094D\u0924\u093F",
];

// Only the exact form of two arguments, --root first, sets the root; other arguments are ignored
// and the search upwards from the current directory runs.
var root = args.Length == 2 && args[0] == "--root" ? args[1] : FindRoot(Directory.GetCurrentDirectory());
var fonts = Path.Combine(root, "src", "PizzaKitchen.Game", "Resources", "Fonts");
var fontFile = Path.Combine(fonts, FontFile);
using var shaper = new Shaper(fontFile);
var report = Console.Out;

var sources = GlyphSources.TableCodes();
// TryAdd keeps the table's source when a code is in both sets, and a code point without a nominal
// glyph in the font is passed over.
for (int c = GlyphSources.DevanagariFirst; c <= GlyphSources.DevanagariLast; c++)
    if (shaper.Nominal(c) != null) sources.TryAdd(c, GlyphSources.Plain(c));

var glyphs = new Dictionary<int, Glyph>();
// A source that yields null leaves its code out of the dictionary, to be caught by the check for
// missing codes below.
foreach (var source in sources.Values)
    if (Glyphs.Make(shaper, source) is { } glyph) glyphs[source.Code] = glyph;
foreach (var (tenths, variant) in IMatraWidths.Choose(shaper, report))
    glyphs[HindiTables.IMatraGlyph(tenths)] = new Glyph(HindiTables.IMatraGlyph(tenths), [new PlacedGlyph(variant, 0, 0, shaper.Advance(variant))], shaper.Advance(variant));
glyphs[GlyphSources.WordJoiner] = new Glyph(GlyphSources.WordJoiner, [], 0);

var missing = HindiTables.GlyphCodes.Where(c => !glyphs.ContainsKey(c)).ToList();
if (missing.Count > 0)
{
    Console.Error.WriteLine($"No glyph for {string.Join(", ", missing.Select(c => $"U+{c:X4}"))}");
    return 1;
}

CompareSamples(shaper, glyphs, sampleWords, report);

var (atlas, table) = new AtlasWriter(fontFile, shaper, PixelSize).Write(glyphs.Values);
WriteAtomically(Path.Combine(fonts, OutputName + ".png"), stream => atlas.Encode(stream, SKEncodedImageFormat.Png, 100));
WriteAtomically(Path.Combine(fonts, OutputName + ".json"), stream =>
{
    using var writer = new StreamWriter(stream);
    writer.Write(Json.Serialize(table));
});
report.WriteLine($"{table.Glyphs.Count} glyphs, atlas {atlas.Width}x{atlas.Height}, written to {fonts}");
return 0;

// The atlas glyphs of each converted sample word against HarfBuzz's glyphs for the Unicode word.
static void CompareSamples(Shaper shaper, Dictionary<int, Glyph> glyphs, string[] words, TextWriter report)
{
    var converter = new HindiConverter();
    int mismatches = 0;
    foreach (var word in words)
    {
        var converted = converter.Convert(word);
        // A code without a glyph becomes a "U+0915?" style entry, so it shows up in the report
        // instead of vanishing from the run.
        var ours = converted.SelectMany(c => glyphs.TryGetValue(c, out var g) ? g.Run.Select(p => shaper.NameOf(p.Id)) : [$"U+{(int)c:X4}?"]).ToList();
        var theirs = shaper.Shape(word).Select(p => shaper.NameOf(p.Id)).ToList();
        // Only glyph names and their order are compared, not offsets or advances.
        if (ours.SequenceEqual(theirs)) continue;
        mismatches++;
        report.WriteLine($"mismatch {word}: atlas [{string.Join(" ", ours)}], HarfBuzz [{string.Join(" ", theirs)}]");
    }
    report.WriteLine($"{words.Length - mismatches} of {words.Length} sample words draw the glyphs HarfBuzz gives");
}

static void WriteAtomically(string path, Action<Stream> write)
{
    var temporary = path + ".tmp";
    // The stream must be closed before the move. If the write throws, the move is not reached and
    // the old target stays as it was.
    using (var stream = File.Create(temporary)) write(stream);
    File.Move(temporary, path, overwrite: true);
}

static string FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln"))) return dir.FullName;
    throw new InvalidOperationException("Run from inside the repository, or pass --root DIR.");
}
