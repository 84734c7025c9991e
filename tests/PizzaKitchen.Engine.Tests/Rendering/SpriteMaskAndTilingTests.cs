/*
 * Checks the draw commands built for tiled, sliced and masked sprites, and the upload of changed
 * texture pixels. The first two tests set up one sprite renderer and read the source rectangles
 * from Build, where y grows downwards from the top of the picture. The last one assigns an
 * UploadRecorder and calls Render directly, since uploads are passed to the backend and do not
 * appear in the draw commands.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class SpriteMaskAndTilingTests
{
    [Fact]
    public void A_tiled_sprite_repeats_from_the_bottom_left_and_cuts_the_last_tiles()
    {
        var (world, _) = WorldWithCamera();
        var r = AddSprite(world, "Tiles", Vector3.Zero, Sprite(100, 100));
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(2.5f, 1.5f);
        var commands = Build(world).Commands;
        // A tile is one unit, so 2.5 x 1.5 units need 3 columns and 2 rows. Half a tile is left
        // over each way, which is 50 of the 100 pixels.
        Assert.Equal(6, commands.Length);
        // The top-right tile is half wide and half high: the left and bottom half of the picture.
        var last = commands[^1];
        Assert.Equal(new Rect(0f, 50f, 50f, 50f), last.Source);
        Assert.Equal(new Vector2(2.5f, 1.5f), r.DrawSize);
    }

    [Fact]
    public void A_masked_sprite_carries_its_mask_and_each_sliced_part_takes_its_share_of_it()
    {
        var (world, _) = WorldWithCamera();
        var mask = new Texture(200, 100, pixels: new byte[200 * 100], format: TextureFormat.R8);
        var r = AddSprite(world, "Masked", Vector3.Zero, Sprite(100, 100));
        r.MaskTexture = mask;
        var whole = Build(world).Commands[0];
        Assert.Same(mask, whole.Mask);
        // With no MaskSource set, the whole 200 x 100 mask is used.
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), whole.MaskSource);

        r.Sprite = Sprite(100, 100).WithBorder(25, 25, 25, 25);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(2f, 1f);
        r.MaskSource = new Rect(0f, 0f, 100f, 50f);
        var parts = Build(world).Commands;
        Assert.Equal(9, parts.Length);
        // The top-left corner is a quarter unit of a 2 x 1 rectangle: an eighth across, a quarter down.
        Assert.Equal(new Rect(0f, 0f, 12.5f, 12.5f), parts[0].MaskSource);
        // The bottom-right corner starts seven eighths across and three quarters down the 100 x 50
        // mask area: 87.5 and 37.5.
        Assert.Equal(new Rect(87.5f, 37.5f, 12.5f, 12.5f), parts[8].MaskSource);
    }

    [Fact]
    public void The_render_system_hands_dirty_rectangles_to_the_backend_once()
    {
        var (world, _) = WorldWithCamera();
        var backend = new UploadRecorder();
        world.Rendering.Backend = backend;
        var pixels = new byte[16 * 16];
        var texture = world.Rendering.CreateTexture(16, 16, pixels, "Mask", TextureFormat.R8);
        world.Rendering.Render();
        Assert.Empty(backend.Uploads);

        // Row 5, column 3 of a 16-wide texture with one byte per pixel, which is the same pixel as
        // the rectangle marked next.
        pixels[5 * 16 + 3] = 255;
        texture.MarkDirty(new PixelRect(3, 5, 1, 1));
        texture.MarkDirty(new PixelRect(20, 20, 5, 5)); // outside: clamped away
        world.Rendering.Render();
        // The second Render has nothing left to send, so a rectangle that was not cleared after
        // its upload would show up twice in the list.
        world.Rendering.Render();
        Assert.Equal([(texture, new PixelRect(3, 5, 1, 1))], backend.Uploads);
    }

    private sealed class UploadRecorder : IRenderBackend
    {
        public readonly List<(Texture, PixelRect)> Uploads = new();
        public bool CreateTexture(Texture texture) => true;
        public PizzaKitchen.Engine.Text.IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => null;
        public void BeginFrame() { }
        public void Render(DrawList drawList) { }
        public bool ReadPixels(RenderTarget target, Span<byte> rgba) => false;
        public void UpdateTexture(Texture texture, PixelRect rect) => Uploads.Add((texture, rect));
    }
}
