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
    public void The_round_face_falls_back_to_the_arabic_then_the_devanagari_face_glyph_by_glyph()
    {
        using var host = new HeadlessHost();
        GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder });
        var rendering = host.World.Rendering;
        var rounded = rendering.LoadFont(FontNames.Rounded);

        Assert.Equal([FontNames.Arabic, FontNames.Devanagari], rounded.Fallbacks.Select(f => f.Name));
        Assert.Equal([FontNames.Arabic, FontNames.Devanagari], rendering.DefaultFont.Fallbacks.Select(f => f.Name));

        foreach (var font in rounded.Fallbacks.Prepend(rounded)) font.SetBaked(new FileCoverage(font.FilePath!));
        var label = host.World.CreateObject("Label").AddComponent<TextLabel>();
        label.Font = rounded;
        label.Text = "Aп ب क";

        Assert.Equal([FontNames.Rounded, FontNames.Rounded, FontNames.Arabic, FontNames.Devanagari],
            label.GetCharacterQuads().ToArray().Select(q => label.FontOf(q).Name));
    }
}
