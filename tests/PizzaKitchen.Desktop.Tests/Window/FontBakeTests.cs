/*
 * Checks how the backend bakes fonts into atlases: which code points a bake holds, what happens to
 * the old atlas, and the units of the glyph metrics. The first three tests call LoadFont on a bare
 * backend. The last two build a world with text labels, run a DesktopHost for a few passes, and
 * count white pixels on a black background to prove that glyphs reach the window.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui.Art;
using EngineFont = PizzaKitchen.Engine.Text.Font;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class FontBakeTests(WindowFixture window)
{
    /// <summary>
    /// The space is asked for along with the letters; the Cyrillic Ж is left out on purpose, so
    /// that asking for it later forces a new bake.
    /// </summary>
    private static readonly int[] Latin = ['A', 'x', ' '];

    [WindowFact]
    public void New_code_points_rebake_the_font_and_free_the_old_atlas()
    {
        window.Run(w =>
        {
            var file = WindowTestKit.FindTestFont();
            using var backend = new RaylibRenderBackend();
            var first = backend.LoadFont(file, 32, Latin)!;
            Assert.NotNull(first);
            Assert.True(first.TryGetGlyph('A', out _));
            Assert.False(first.TryGetGlyph('Ж', out _), "only the asked code points are baked");
            // Counted while the first atlas is live, as the baseline for the check after the
            // second bake.
            int resources = backend.GpuResourceCount;

            Assert.Same(first, backend.LoadFont(file, 32, Latin)); // nothing new: no bake

            // Only Ж is asked for here, yet the result must also hold A from the earlier request;
            // otherwise text already on screen would lose its glyphs.
            var second = backend.LoadFont(file, 32, ['Ж'])!;
            Assert.NotSame(first, second);
            Assert.True(second.TryGetGlyph('Ж', out _));
            Assert.True(second.TryGetGlyph('A', out _), "a re-bake keeps what was baked before");
            // The new bake adds GPU resources and the old one gives back as many, so an equal
            // count means nothing leaked.
            Assert.Equal(resources, backend.GpuResourceCount);
            Assert.False(backend.IsLive(first.Atlas!), "the old atlas was unloaded");
            Assert.True(backend.IsLive(second.Atlas!));
        });
    }

    [WindowFact]
    public void Glyph_metrics_are_in_em_measured_from_the_line_top()
    {
        window.Run(w =>
        {
            var file = WindowTestKit.FindTestFont();
            using var backend = new RaylibRenderBackend();
            var metrics = backend.LoadFont(file, 64, Latin)!;
            Assert.True(metrics.TryGetGlyph('A', out var a));
            Assert.True(metrics.TryGetGlyph('x', out var x));
            // The bounds are loose because they only have to tell em units from pixels: an ascent
            // of 0.8 em would be about 51 pixels at size 64.
            Assert.InRange(metrics.Ascent, 0.7f, 0.95f);
            Assert.InRange(metrics.LineHeight, 1f, 1.4f);
            Assert.InRange(a.Advance, 0.4f, 0.9f);
            // Capitals reach nearer the line top than lower case, and both sit on the baseline.
            Assert.True(a.Offset.Y < x.Offset.Y);
            // Offset.Y runs down from the line top, so offset plus height is the glyph's bottom
            // edge. For A and x that edge is the baseline, which lies one ascent below the top.
            Assert.Equal(metrics.Ascent, a.Offset.Y + a.Size.Y, 0.05f);
            Assert.Equal(metrics.Ascent, x.Offset.Y + x.Size.Y, 0.05f);
            // Em sizes times the bake size give atlas pixels: a glyph 0.625 em wide takes 40
            // pixels at size 64.
            Assert.Equal(a.Size.X * 64f, a.AtlasRect.Width, 0.01f);
        });
    }

    [WindowFact]
    public void A_missing_font_file_keeps_the_headless_metrics()
    {
        window.Run(w =>
        {
            using var backend = new RaylibRenderBackend();
            // A path with no file behind it gives null, while a null path on the next line asks
            // for the built-in font and must give metrics.
            Assert.Null(backend.LoadFont(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), 32, Latin));
            Assert.NotNull(backend.LoadFont(null, 32, Latin)); // the built-in font
        });
    }

    [WindowFact]
    public void Two_fonts_of_one_file_share_a_bake_and_both_keep_drawing()
    {
        window.Run(w =>
        {
            var file = WindowTestKit.FindTestFont();
            var world = new World(new WorldOptions { Screen = new ScreenInfo() });
            var eye = world.CreateObject("Main Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            eye.AddComponent<Camera>().BackgroundColor = Color.Black;
            TextLabel Label(string text, float x)
            {
                var label = world.CreateObject(text).AddComponent<TextLabel>();
                label.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                // Each label gets its own font object with its own name, but both point at one
                // file, which is what makes them share a bake.
                label.Font = new EngineFont(text, filePath: file);
                world.Rendering.AddFont(label.Font);
                label.Text = text;
                label.FontSize = 150f;
                label.Color = Color.White;
                return label;
            }
            // The second font's bake replaces the first one's atlas, which the first label was laid out on.
            Label("HHH", -4f);
            Label("ЖЖЖ", 4f);

            using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true };
            // PauseWhenInactive is off so that the world keeps ticking when the test window does
            // not have the focus.
            using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });
            // Several passes let the first label draw again after the second font's code points
            // have replaced the atlas it was laid out on.
            for (int i = 0; i < 3; i++) host.RunIteration(WindowTestKit.OneTick);
            var frame = WindowTestKit.ReadFrame(backend);
            // The labels stand at x -4 and 4, so splitting the 1280 pixel wide picture at 640
            // counts each one alone.
            int left = frame.Count(0, 0, 640, 720, Color.White), right = frame.Count(640, 0, 1280, 720, Color.White);
            Assert.True(left > 500, $"the first label still draws: {left} white pixels");
            Assert.True(right > 500, $"the second label draws: {right} white pixels");
            Assert.Empty(world.Log.Errors);
        });
    }

    [WindowFact]
    public void Each_script_draws_from_the_atlas_of_the_first_font_of_the_chain_that_has_it()
    {
        window.Run(w =>
        {
            var world = new World(new WorldOptions { Screen = new ScreenInfo() });
            var eye = world.CreateObject("Main Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            eye.AddComponent<Camera>().BackgroundColor = Color.Black;
            // The chain has to be set up before drawing, as the label's own font cannot supply all
            // of its text.
            FontNames.SetUpFallbacks(world.Rendering);
            var label = world.CreateObject("Label").AddComponent<TextLabel>();
            label.Font = world.Rendering.LoadFont(FontNames.Rounded);
            label.Text = "Aп ب क";
            label.FontSize = 200f;
            label.RectSize = new Vector2(12f, 4f);
            label.Color = Color.White;

            using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true };
            using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });
            for (int i = 0; i < 3; i++) host.RunIteration(WindowTestKit.OneTick);

            // The round face bakes no glyph for Arabic or Devanagari, so those come from their own faces
            // (Devanagari from the prebuilt glyph atlas, second in the chain).
            var glyphs = world.Rendering.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Glyph).ToArray();
            // The text has six characters but four glyph commands, because the spaces draw
            // nothing. The order follows the text, and each entry pairs a character with the font
            // that supplied it.
            Assert.Equal(["A " + FontNames.Rounded, "п " + FontNames.Rounded, "ب " + FontNames.Arabic, "क " + FontNames.DevanagariGlyphs],
                glyphs.Select(c => $"{char.ConvertFromUtf32(c.Codepoint)} {c.Font!.Name}"));
            // A and п come from the same face and share one atlas, so four glyphs use three
            // textures.
            Assert.Equal(3, glyphs.Select(c => c.Texture).Distinct().Count());
            // Units per em over the hhea span: the Arabic face bakes its em at about half the round face's.
            Assert.Equal(1000f / 1115f, label.Font.Metrics.EmSize, 0.001f);
            // 1000/2112 is about 0.473 against 0.897 for the round face.
            Assert.Equal(1000f / 2112f, world.Rendering.LoadFont(FontNames.Arabic).Metrics.EmSize, 0.001f);
            var frame = WindowTestKit.ReadFrame(backend);
            foreach (var g in glyphs)
            {
                var (x0, y0) = backend.Screen.ToWindow(g.TopLeft.X, g.TopLeft.Y);
                var (x1, y1) = backend.Screen.ToWindow(g.BottomRight.X, g.BottomRight.Y);
                // The top left is cut down and the bottom right rounded up, so pixels the glyph
                // covers only in part are still inside the counted box.
                int lit = frame.Count((int)x0, (int)y0, (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1), Color.White);
                Assert.True(lit > 100, $"'{char.ConvertFromUtf32(g.Codepoint)}' draws: {lit} white pixels");
            }
            Assert.Empty(world.Log.Errors);
        });
    }
}
