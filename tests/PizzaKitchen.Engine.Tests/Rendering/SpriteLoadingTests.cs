/*
 * Pins down how sprites and fonts are found, sized and replaced when they are missing or broken.
 * The tests put small files under a TempResources root, build a world on that root with
 * WorldWithCamera, then load through world.Rendering. The graphics set has to be chosen before the
 * load it is meant to affect. RecordingBackend notes which textures and font bakes the renderer
 * asks for, so the font tests assign it first and run a drawing Tick before they look at its
 * bakes.
 */
using System.Numerics;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class SpriteLoadingTests
{
    /// <summary>
    /// 37 by 5 would expose swapped fields, and 4096 by 300 needs more than one byte for each
    /// number, so reading only the lowest byte would fail.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 5)]
    [InlineData(4096, 300)]
    public void Png_size_is_read_from_the_header(int width, int height)
    {
        using var res = new TempResources();
        var file = res.File("a.png");
        WritePng(file, width, height);

        Assert.True(PngHeader.TryReadSize(file, out int w, out int h));
        Assert.Equal((width, height), (w, h));
    }

    /// <summary>
    /// The inputs fail at different points: three bytes are too short for a header, the second has
    /// the PNG signature but an IDAT chunk where IHDR must come first, and the third has an IHDR
    /// with width 0 and height 1. Refusal is a false result, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0, 0, 0, 1, 0, 0, 0, 1 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 1 })]
    public void Not_a_png_or_a_zero_size_is_refused(byte[] bytes)
    {
        Assert.False(PngHeader.TryReadSize(bytes, out _, out _));
    }

    public record SetCase(string Set, string Path, int TextureWidth, float PixelsPerUnit);

    /// <summary>
    /// Under 2x, Tomato has its own file at 200 pixels per unit, OnlyIn1x falls back to the 1x
    /// file, and Loose is found directly under the resource root. The scale follows the folder the
    /// file came from, not the active set, so both fallbacks keep 100.
    /// </summary>
    public static TheoryData<SetCase> SetCases => new()
    {
        new("1x", "Food/Tomato", 30, 100f),
        new("2x", "Food/Tomato", 60, 200f),
        new("2x", "Food/OnlyIn1x", 30, 100f),
        new("1x", "Loose", 30, 100f),
        new("2x", "Loose", 30, 100f),
    };

    [Theory]
    [MemberData(nameof(SetCases))]
    public void Sprites_come_from_the_graphics_set_with_the_same_world_size(SetCase c)
    {
        using var res = new TempResources();
        WritePng(res.File("Sprites/1x/Food/Tomato.png"), 30, 20);
        WritePng(res.File("Sprites/2x/Food/Tomato.png"), 60, 40);
        WritePng(res.File("Sprites/1x/Food/OnlyIn1x.png"), 30, 20);
        WritePng(res.File("Loose.png"), 30, 20);
        var (world, _) = WorldWithCamera(res.Root);
        world.Rendering.GraphicsSet = c.Set;

        var sprite = world.Rendering.LoadSprite(c.Path);

        Assert.False(sprite.IsPlaceholder);
        Assert.Equal(c.TextureWidth, sprite.Texture.Width);
        Assert.Equal(c.PixelsPerUnit, sprite.PixelsPerUnit);
        // World size is pixels divided by pixels per unit: 30 / 100 and 60 / 200 both give 0.3, so
        // a change of set does not resize anything in the scene. The comparison is to four
        // decimals because the division is done in floats.
        Assert.Equal(0.3f, sprite.Size.X, 4);
        Assert.Equal(0.2f, sprite.Size.Y, 4);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Fact]
    public void Changing_the_graphics_set_reloads_sprites_from_the_new_set()
    {
        using var res = new TempResources();
        WritePng(res.File("Sprites/1x/A.png"), 10, 10);
        WritePng(res.File("Sprites/2x/A.png"), 20, 20);
        var (world, _) = WorldWithCamera(res.Root);

        // No set has been chosen yet, so this also shows that 1x is the default. Loading A before
        // the switch matters: if that result were handed out again afterwards, the width would
        // still be 10.
        Assert.Equal(10, world.Rendering.LoadSprite("A").Texture.Width);
        world.Rendering.GraphicsSet = "2x";
        Assert.Equal(20, world.Rendering.LoadSprite("A").Texture.Width);
        Assert.Equal(2f, world.Rendering.GraphicsScale);
    }

    [Fact]
    public void A_missing_sprite_draws_as_a_one_unit_checker_and_is_logged_once()
    {
        using var res = new TempResources();
        var (world, _) = WorldWithCamera(res.Root);
        var warnings = new List<string>();
        world.Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });

        var sprite = world.Rendering.LoadSprite("Kitchen/Nothing");
        // Asking again for the same missing path must not add a second warning; Assert.Single
        // below counts the entries that name it.
        world.Rendering.LoadSprite("Kitchen/Nothing");

        Assert.True(sprite.IsPlaceholder);
        Assert.Equal(Vector2.One, sprite.Size);
        var px = sprite.Texture.Pixels!;
        // Pixels are RGBA bytes starting at the top row. The first is opaque magenta, and a cell
        // is two pixels wide, so the next one starts at byte 8.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, px[..4]);
        int secondCell = 2 * 4; // the next cell on the top row is black
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, px[secondCell..(secondCell + 4)]);
        Assert.Single(warnings, w => w.Contains("Kitchen/Nothing"));

        AddSprite(world, "s", Vector3.Zero, sprite);
        Assert.Same(sprite.Texture, Build(world).Commands[0].Texture);
    }

    [Fact]
    public void A_corrupt_png_gives_the_placeholder_with_a_warning()
    {
        using var res = new TempResources();
        Directory.CreateDirectory(res.File("Sprites/1x"));
        // The file is where the lookup expects it, so finding it succeeds and decoding it fails.
        // That has to end as a warning that names the file, with nothing in the error list.
        File.WriteAllText(res.File("Sprites/1x/Broken.png"), "not a png at all, really");
        var (world, _) = WorldWithCamera(res.Root);
        var warnings = new List<string>();
        world.Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });

        Assert.True(world.Rendering.LoadSprite("Broken").IsPlaceholder);
        Assert.Contains(warnings, w => w.Contains("Broken.png"));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Paths_leaving_the_resource_root_are_not_loaded()
    {
        using var res = new TempResources();
        // A real PNG lies beside the root, so a loader that simply followed the path from the root
        // would find it. The root's folder name is part of the file name to keep it apart from
        // other runs, and the test deletes it itself because it is outside the root.
        WritePng(Path.Combine(Path.GetDirectoryName(res.Root)!, "outside-" + Path.GetFileName(res.Root) + ".png"), 4, 4);
        var (world, _) = WorldWithCamera(res.Root);

        Assert.True(world.Rendering.LoadSprite("../outside-" + Path.GetFileName(res.Root)).IsPlaceholder);
        File.Delete(Path.Combine(Path.GetDirectoryName(res.Root)!, "outside-" + Path.GetFileName(res.Root) + ".png"));
    }

    [Fact]
    public void A_new_backend_makes_file_textures_at_their_first_draw_and_bakes_the_code_points_labels_use()
    {
        using var res = new TempResources();
        WritePng(res.File("Sprites/1x/A.png"), 8, 8);
        var (world, _) = WorldWithCamera(res.Root);
        var sprite = world.Rendering.LoadSprite("A");
        var label = world.CreateObject("Label").AddComponent<TextLabel>();
        label.Text = "Привет, é!";

        var backend = new RecordingBackend();
        world.Rendering.Backend = backend;
        // A file's texture is made by the backend at its first draw, not when it is loaded.
        Assert.DoesNotContain(sprite.Texture, backend.Created);
        Assert.Null(sprite.Texture.BackendHandle);

        world.Tick(draw: true);
        var baked = Assert.Single(backend.Bakes);
        Assert.Null(baked.Path); // the default font is the backend's own
        // Each of these characters fits in a single char, so the cast gives its code point. A
        // character above U+FFFF would be split into two surrogates and need Rune instead.
        foreach (var ch in "Привет, é!") Assert.Contains((int)ch, baked.Codepoints);
        Assert.Same(backend.Metrics, world.Rendering.DefaultFont.Metrics);

        world.Tick(draw: true);
        Assert.Single(backend.Bakes); // nothing new to bake
        // Omega is not in the first bake, so the next drawing tick has to ask for another one; the
        // unchanged text before it did not.
        label.Text = "Ω";
        world.Tick(draw: true);
        Assert.Equal(2, backend.Bakes.Count);
        Assert.Contains('Ω', backend.Bakes[1].Codepoints);
    }

    [Fact]
    public void Fonts_load_from_the_fonts_folder_and_a_missing_one_falls_back_to_the_default()
    {
        using var res = new TempResources();
        Directory.CreateDirectory(res.File("Fonts"));
        // RecordingBackend never opens the font file, so four bytes are enough here.
        File.WriteAllBytes(res.File("Fonts/Round.ttf"), [0, 1, 0, 0]);
        var (world, _) = WorldWithCamera(res.Root);
        var backend = new RecordingBackend();
        world.Rendering.Backend = backend;

        var round = world.Rendering.LoadFont("Round");
        Assert.Equal(res.File("Fonts/Round.ttf"), round.FilePath);
        // A missing font gives the very same DefaultFont object, not null and not a copy.
        Assert.Same(world.Rendering.DefaultFont, world.Rendering.LoadFont("Nope"));

        world.Tick(draw: true);
        Assert.Contains(backend.Bakes, b => b.Path == round.FilePath);
        Assert.Same(backend.Metrics, round.Metrics);
    }

    [Fact]
    public void Reading_pixels_without_a_real_backend_fails_and_clears_the_buffer()
    {
        var (world, _) = WorldWithCamera();
        var target = new RenderTarget(4, 2);
        // Filled with a non-zero byte so that the clearing shows: 4 x 2 pixels at 4 bytes each
        // make 32 bytes, and a buffer left untouched would fail.
        var buffer = Enumerable.Repeat((byte)0xAB, 4 * 2 * 4).ToArray();

        Assert.False(world.Rendering.ReadPixels(target, buffer));
        Assert.All(buffer, b => Assert.Equal(0, b));
        // Three bytes cannot hold the 32 needed, and that too is reported as false instead of
        // thrown.
        Assert.False(world.Rendering.ReadPixels(target, new byte[3]));
    }

    /// <summary>
    /// It hands out one Metrics object for each font, which lets the tests use Assert.Same to see
    /// that a font took its metrics from the backend.
    /// </summary>
    private sealed class RecordingBackend : IRenderBackend
    {
        public readonly List<Texture> Created = new();
        public readonly List<(string? Path, int[] Codepoints)> Bakes = new();
        public readonly IFontMetrics Metrics = new HeadlessFont();

        public bool CreateTexture(Texture texture)
        {
            Created.Add(texture);
            texture.BackendHandle = "handle:" + texture.Name;
            return true;
        }

        public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints)
        {
            // The code points are copied at the time of the call, so a collection that the caller
            // goes on changing cannot alter an earlier record.
            Bakes.Add((filePath, codepoints.ToArray()));
            return Metrics;
        }

        public void BeginFrame() { }
        public void Render(DrawList drawList) { }
        public bool ReadPixels(RenderTarget target, Span<byte> rgba) => false;
    }
}
