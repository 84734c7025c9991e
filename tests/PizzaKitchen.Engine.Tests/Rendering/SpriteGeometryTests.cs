/*
 * Checks where sprites land on screen, by comparing the corners, source rectangles and colours of
 * draw commands with pixels worked out by hand. AddSprite places a sprite, the test changes its
 * transform or draw mode, and Build gives the commands that AssertCorners and AssertNear examine.
 * The test camera maps 1 unit to 72 px and the origin to (640, 360), with y up in the world and
 * down on screen. Further tests compare the camera's matrix with its point conversion and cover
 * sliced sprites with their borders.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    // A 1-unit sprite is 72 px on the test screen; centred at the origin it spans 604..676 x 324..396.
    public record Case(string Because, Vector3 Position, float RotationZ, Vector2 Scale, bool FlipX, bool FlipY, Vector2 Pivot,
        Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The corners are those of the image, not of the screen: after a quarter turn
    /// counter-clockwise the image's top-left sits at the bottom left, (604, 396). For the moved
    /// case the centre is 640 + 72 = 712 and 360 - 144 = 216, and 36 px each way gives 676..748 x
    /// 180..252.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("at the origin", Vector3.Zero, 0f, Vector2.One, false, false, Centre, new(604, 324), new(676, 324), new(676, 396), new(604, 396)),
        new("moved (y up in the world, down on screen)", new(1f, 2f, 0f), 0f, Vector2.One, false, false, Centre,
            new(676, 180), new(748, 180), new(748, 252), new(676, 252)),
        new("scaled on x", Vector3.Zero, 0f, new(2f, 1f), false, false, Centre, new(568, 324), new(712, 324), new(712, 396), new(568, 396)),
        new("turned 90 degrees counter-clockwise", Vector3.Zero, 90f, Vector2.One, false, false, Centre,
            new(604, 396), new(604, 324), new(676, 324), new(676, 396)),
        new("flipped on x swaps left and right", Vector3.Zero, 0f, Vector2.One, true, false, Centre,
            new(676, 324), new(604, 324), new(604, 396), new(676, 396)),
        new("flipped on y swaps top and bottom", Vector3.Zero, 0f, Vector2.One, false, true, Centre,
            new(604, 396), new(676, 396), new(676, 324), new(604, 324)),
        new("pivot at the bottom-left corner", Vector3.Zero, 0f, Vector2.One, false, false, Vector2.Zero,
            new(640, 288), new(712, 288), new(712, 360), new(640, 360)),
        new("negative scale mirrors like a flip", Vector3.Zero, 0f, new(-1f, 1f), false, false, Centre,
            new(676, 324), new(604, 324), new(604, 396), new(676, 396)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sprite_corners_land_on_exact_pixels(Case c)
    {
        var (world, _) = WorldWithCamera();
        var r = AddSprite(world, "s", c.Position, Sprite(pivot: c.Pivot));
        r.Transform.LocalEulerAngles = new Vector3(0f, 0f, c.RotationZ);
        r.Transform.LocalScale = new Vector3(c.Scale, 1f);
        r.FlipX = c.FlipX;
        r.FlipY = c.FlipY;

        var cmd = Assert.Single(Build(world).Commands.ToArray());
        AssertCorners(c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, cmd);
        // The source stays the whole texture in every case, so flips show up in the order of the
        // corners and not in the source rectangle.
        Assert.Equal(new Rect(0, 0, 100, 100), cmd.Source);
        Assert.Equal(DrawKind.Quad, cmd.Kind);
    }

    [Fact]
    public void A_child_sprite_follows_its_rotated_parent()
    {
        var (world, _) = WorldWithCamera();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(2f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AddSprite(world, "child", new Vector3(1f, 0f, 0f), parent: parent.Transform); // world (2,1), turned 90

        var cmd = Assert.Single(Build(world).Commands.ToArray());
        // World (2, 1) is pixel (784, 288), and 36 px each way gives 748..820 x 252..324. The
        // image's top-left is at the bottom left because the child takes on the parent's turn.
        AssertCorners(new(748, 324), new(748, 252), new(820, 252), new(820, 324), cmd);
    }

    [Fact]
    public void Tint_and_alpha_reach_the_command_and_a_transparent_sprite_draws_nothing()
    {
        var (world, _) = WorldWithCamera();
        var r = AddSprite(world, "s", Vector3.Zero);
        r.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        Assert.Equal(r.Color, Build(world).Commands[0].Color);

        // An alpha of zero must leave out the command itself, not send one that shows nothing.
        r.Color = Color.White.WithAlpha(0f);
        Assert.Empty(Build(world).Commands.ToArray());
    }

    [Fact]
    public void Camera_matrix_agrees_with_its_point_conversion_on_a_moved_camera_and_a_render_target()
    {
        var (world, camera) = WorldWithCamera();
        camera.Transform.Position = new Vector3(3f, -2f, -10f);
        camera.OrthographicSize = 2f;
        camera.TargetTexture = new RenderTarget(300, 200);
        var m = camera.WorldToScreenMatrix;
        // The second point has a depth of 7, yet the matrix receives x and y alone. Agreement
        // therefore shows that depth does not shift a point on screen.
        foreach (var p in new[] { new Vector3(3f, -2f, 0f), new Vector3(4.5f, 1f, 7f), new Vector3(-1f, -3f, 0f) })
        {
            var expected = camera.WorldToScreenPoint(p);
            AssertNear(new Vector2(expected.X, expected.Y), Vector2.Transform(new Vector2(p.X, p.Y), m));
        }
        // Size 2 is half the view's height, so 4 units fill the target's 200 px. The 720 px screen
        // would give 180.
        Assert.Equal(50f, camera.PixelsPerUnit);
    }

    [Fact]
    public void Sliced_sprite_keeps_corners_and_stretches_edges_and_centre()
    {
        var (world, _) = WorldWithCamera();
        // 30x30 px with a 10 px border all round, drawn 2 x 1 units (144 x 72 px): corners stay 10 px = 7.2 screen px.
        var sprite = Sprite(30, 30).WithBorder(10, 10, 10, 10);
        var r = AddSprite(world, "s", Vector3.Zero, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(2f, 1f);

        var parts = Build(world).Commands.ToArray();
        Assert.Equal(9, parts.Length);
        var topLeft = parts.Single(p => p.Source == new Rect(0, 0, 10, 10));
        AssertCorners(new(568, 324), new(575.2f, 324), new(575.2f, 331.2f), new(568, 331.2f), topLeft);
        var bottomRight = parts.Single(p => p.Source == new Rect(20, 20, 10, 10));
        AssertCorners(new(704.8f, 388.8f), new(712, 388.8f), new(712, 396), new(704.8f, 396), bottomRight);
        var centre = parts.Single(p => p.Source == new Rect(10, 10, 10, 10));
        // The middle takes what the corners leave: 144 - 2 * 7.2 = 129.6 by 72 - 2 * 7.2 = 57.6.
        AssertNear(new Vector2(129.6f, 57.6f), centre.BottomRight - centre.TopLeft);
        // Source x and y are 0, 10 or 20 here, and 10 marks the middle column or row, so what
        // remains are the corners.
        var corners = parts.Where(p => p.Source.X != 10 && p.Source.Y != 10).ToArray();
        Assert.Equal(4, corners.Length);
        Assert.All(corners, p => AssertNear(new Vector2(7.2f, 7.2f), p.BottomRight - p.TopLeft));
        // An edge stretches along its length alone: the top one grows to 129.6 px wide but keeps
        // its height of 7.2.
        var topEdge = parts.Single(p => p.Source == new Rect(10, 0, 10, 10));
        AssertNear(new Vector2(129.6f, 7.2f), topEdge.BottomRight - topEdge.TopLeft);
    }

    [Fact]
    public void Sliced_sprite_smaller_than_its_borders_shrinks_them_and_drops_the_empty_middle()
    {
        var (world, _) = WorldWithCamera();
        var r = AddSprite(world, "s", Vector3.Zero, Sprite(30, 30).WithBorder(10, 10, 10, 10));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.1f, 0.1f); // 7.2 px for two 10 px borders

        var parts = Build(world).Commands.ToArray();
        // The borders would need 14.4 px, so each shrinks to half of the 7.2 available. The middle
        // column and row are then empty, and of the nine parts the four corners remain.
        Assert.Equal(4, parts.Length);
        Assert.All(parts, p => AssertNear(new Vector2(3.6f, 3.6f), p.BottomRight - p.TopLeft));
    }

    [Fact]
    public void Borders_given_in_1x_pixels_double_in_a_2x_sprite()
    {
        var sprite = new Sprite("s", new Texture(60, 60), pixelsPerUnit: 200f, graphicsScale: 2f).WithBorder(10, 5, 10, 5);
        Assert.Equal(new SpriteBorder(20, 10, 20, 10), sprite.Border);
        // 60 px at 200 pixels per unit is 0.3 units, as large as a 30 px sprite at 100, so the
        // doubled borders keep their size in the world.
        Assert.Equal(new Vector2(0.3f, 0.3f), sprite.Size);
    }

    /// <summary>
    /// Each corner is compared with its own counterpart, so a quad that covers the right area but
    /// is mirrored or turned fails.
    /// </summary>
    private static void AssertCorners(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, DrawCommand cmd)
    {
        AssertNear(tl, cmd.TopLeft);
        AssertNear(tr, cmd.TopRight);
        AssertNear(br, cmd.BottomRight);
        AssertNear(bl, cmd.BottomLeft);
    }
}
