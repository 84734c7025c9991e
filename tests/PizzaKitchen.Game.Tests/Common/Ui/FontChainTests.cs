using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Tests.Content;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public class FontChainTests
{
    /// <summary>Metrics that have exactly the glyphs of the font file, as a bake of it would.</summary>
    private sealed class FileCoverage(string file) : IFontMetrics
    {
        private readonly TrueTypeCmap _cmap = TrueTypeCmap.Read(file);
        public float LineHeight => 1.2f;
        public float Ascent => 0.8f;
        public Texture? Atlas => null;

        public bool TryGetGlyph(int codepoint, out GlyphInfo glyph)
        {
            glyph = new GlyphInfo(codepoint, 0.5f, Vector2.Zero, new Vector2(0.5f, 1f), default);
            return _cmap.Has(codepoint);
        }
    }

    [Fact]
    public void The_round_face_falls_back_to_the_arabic_face_then_the_devanagari_glyph_atlas_glyph_by_glyph()
    {
        using var host = new HeadlessHost();
        GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder });
        var rendering = host.World.Rendering;
        var rounded = rendering.LoadFont(FontNames.Rounded);

        string[] chain = [FontNames.Arabic, FontNames.DevanagariGlyphs, FontNames.Devanagari];
        Assert.Equal(chain, rounded.Fallbacks.Select(f => f.Name));
        Assert.Equal(chain, rendering.DefaultFont.Fallbacks.Select(f => f.Name));

        // The glyph atlas comes with its glyphs; the font files are given a bake of theirs.
        foreach (var font in rounded.Fallbacks.Prepend(rounded).Where(f => !f.IsPrebuilt)) font.SetBaked(new FileCoverage(font.FilePath!));
        var label = host.World.CreateObject("Label").AddComponent<TextLabel>();
        label.Font = rounded;
        label.Text = "Aп ب क\u0A52";

        // Plain Devanagari and the converter's glyph codes both come from the atlas, drawn from the same face.
        Assert.Equal([FontNames.Rounded, FontNames.Rounded, FontNames.Arabic, FontNames.DevanagariGlyphs, FontNames.DevanagariGlyphs],
            label.GetCharacterQuads().ToArray().Select(q => label.FontOf(q).Name));
    }
}
