/*
 * Checks which renderers end up in the draw list, in what order and for which camera. The tests
 * build a small world with sprites, build its draw list and compare the drawn names, the command
 * counts or the passes with what is expected. The first class covers order, passes and the
 * hand-over to the backend; the second covers culling by layer mask, visibility and view bounds.
 * Every test makes a world of its own, so no state is shared between them.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class DrawOrderTests
{
    public record Entry(string Name, float Z, int SortingOrder);

    /// <summary>
    /// Every row gives the reason, the sprites in the order they are added, and the names in the
    /// order they must be drawn. In "z wins over sorting order", farLow at z 1 comes before
    /// nearHigh at z -1, although its sorting order of 10 alone would put it last.
    /// </summary>
    public static TheoryData<string, Entry[], string> OrderCases => new()
    {
        { "farther z is drawn first", [new("near", 0f, 0), new("far", 2f, 0), new("mid", 1f, 0)], "far,mid,near" },
        { "sorting order breaks a z tie", [new("high", 0f, 5), new("low", 0f, -1), new("zero", 0f, 0)], "low,zero,high" },
        { "z wins over sorting order", [new("nearHigh", -1f, -10), new("farLow", 1f, 10)], "farLow,nearHigh" },
        { "registration breaks a full tie", [new("first", 0f, 0), new("second", 0f, 0), new("third", 0f, 0)], "first,second,third" },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void Renderers_are_drawn_far_to_near_then_by_sorting_order_then_registration(string because, Entry[] entries, string expected)
    {
        var (world, _) = WorldWithCamera();
        // Adding in array order makes the array index the registration order, which the full-tie
        // row relies on.
        foreach (var e in entries) AddSprite(world, e.Name, new Vector3(0f, 0f, e.Z)).SortingOrder = e.SortingOrder;

        Assert.True(string.Join(",", DrawnNames(Build(world))) == expected, because);
    }

    /// <summary>
    /// The three sprites tie on z and sorting order, so registration alone decides. Switching a off
    /// and on registers it anew at the end, giving b, c, a instead of a, b, c.
    /// </summary>
    [Fact]
    public void Re_enabling_a_renderer_moves_it_behind_its_equals()
    {
        var (world, _) = WorldWithCamera();
        var a = AddSprite(world, "a", Vector3.Zero);
        AddSprite(world, "b", Vector3.Zero);
        AddSprite(world, "c", Vector3.Zero);
        a.Enabled = false;
        a.Enabled = true;

        Assert.Equal(["b", "c", "a"], DrawnNames(Build(world)));
    }

    [Fact]
    public void Cameras_make_passes_in_ascending_depth_even_when_depth_changes_after_enabling()
    {
        var (world, main) = WorldWithCamera();
        var overlay = world.CreateObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 5;
        var target = new RenderTarget(64, 32);
        var offscreen = world.CreateObject("Offscreen").AddComponent<Camera>();
        offscreen.Depth = -1;
        // A camera with a target texture gets a viewport of the texture's size, here 64 by 32; the
        // pass of the main camera has a null target.
        offscreen.TargetTexture = target;
        offscreen.BackgroundColor = Color.Red;
        AddSprite(world, "s", Vector3.Zero);

        var list = Build(world);
        Assert.Equal([offscreen, main, overlay], PassCameras(list));
        Assert.Same(target, list.Passes[0].Target);
        Assert.Equal(new Rect(0, 0, 64, 32), list.Passes[0].Viewport);
        Assert.Equal(Color.Red, list.Passes[0].ClearColor);
        Assert.Null(list.Passes[1].Target);
        // The one sprite lies in view of all three cameras, so it is drawn once in every pass.
        Assert.All(list.Passes.ToArray(), p => Assert.Equal(1, p.CommandCount));

        // Depth changes here on a camera that is already enabled. The next build must move main
        // from second to last, so an order fixed when the cameras were enabled would fail.
        main.Depth = 10;
        Assert.Equal([offscreen, overlay, main], PassCameras(Build(world)));
    }

    /// <summary>
    /// Lists the cameras in pass order, skipping passes that have none.
    /// </summary>
    private static List<Camera> PassCameras(DrawList list)
    {
        var cameras = new List<Camera>();
        foreach (var p in list.Passes)
            if (p.Camera != null) cameras.Add(p.Camera);
        return cameras;
    }

    [Fact]
    public void A_drawn_tick_hands_the_list_to_the_backend_and_an_undrawn_one_does_not()
    {
        var (world, _) = WorldWithCamera();
        var backend = new NullRenderBackend();
        world.Rendering.Backend = backend;
        AddSprite(world, "s", Vector3.Zero);

        // A tick does not draw unless asked to, so the backend's frame count stays at 0 until the
        // second tick.
        world.Tick();
        Assert.Equal(0, backend.FramesRendered);
        world.Tick(draw: true);
        Assert.Equal(1, backend.FramesRendered);
        Assert.Equal(1, backend.LastDrawList!.Commands.Length);
        Assert.Equal(world.Time.FrameCount, backend.LastDrawList.Frame);
    }

    [Fact]
    public void Disabled_deactivated_and_destroyed_renderers_are_not_drawn()
    {
        var (world, _) = WorldWithCamera();
        var a = AddSprite(world, "a", Vector3.Zero);
        var b = AddSprite(world, "b", Vector3.Zero);
        var c = AddSprite(world, "c", Vector3.Zero);
        Assert.Equal(3, world.Rendering.Renderers.Count);

        a.Enabled = false;
        b.GameObject.SetActive(false);
        c.GameObject.Destroy();
        // The tick comes before the checks so that the destroy has a frame to take effect. The
        // deactivated b is checked only through the empty command list, the other two in the
        // renderer list as well.
        world.Tick();

        Assert.DoesNotContain(a, world.Rendering.Renderers);
        Assert.DoesNotContain(c, world.Rendering.Renderers);
        Assert.Empty(Build(world).Commands.ToArray());
    }
}

public class CullingTests
{
    public record Case(string Because, int Layer, int CullingMask, Vector3 Position, bool Visible, bool Drawn);

    /// <summary>
    /// A mask of -1 has every bit set and so sees every layer, while ~(1 &lt;&lt; 3) sees all but
    /// layer 3. The view reaches 8.89 units right and 5 up from the centre: a sprite at x 9.5
    /// starts at 9.0 and one at y 6 starts at 5.5, so both are left out.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("inside, default mask", 0, -1, Vector3.Zero, true, true),
        new Case("layer not in the mask", 3, ~(1 << 3), Vector3.Zero, true, false),
        new Case("layer in the mask", 3, 1 << 3, Vector3.Zero, true, true),
        new Case("hidden", 0, -1, Vector3.Zero, false, false),
        // The view is 17.78 x 10 units; a 1-unit sprite at x=9.3 pokes 0.41 units in.
        new Case("partly inside the right edge", 0, -1, new Vector3(9.3f, 0f, 0f), true, true),
        new Case("just outside the right edge", 0, -1, new Vector3(9.5f, 0f, 0f), true, false),
        new Case("above the view", 0, -1, new Vector3(0f, 6f, 0f), true, false),
        new Case("depth does not cull", 0, -1, new Vector3(0f, 0f, 500f), true, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_renderer_is_drawn_only_when_its_layer_is_seen_and_its_bounds_overlap_the_view(Case c)
    {
        var (world, camera) = WorldWithCamera();
        camera.CullingMask = c.CullingMask;
        var r = AddSprite(world, "s", c.Position);
        r.GameObject.Layer = c.Layer;
        r.Visible = c.Visible;

        // Compares both ways, so a sprite drawn when it should not be fails just like a missing
        // one.
        Assert.True((Build(world).Commands.Length == 1) == c.Drawn, c.Because);
    }

    [Fact]
    public void Each_camera_culls_by_its_own_view()
    {
        var (world, _) = WorldWithCamera();
        var right = world.CreateObject("Right").AddComponent<Camera>();
        right.Depth = 1;
        // The cameras stand 20 units apart, more than the 17.78 units a view is wide, so neither
        // sees the other's sprite. The higher depth makes this camera the second pass.
        right.Transform.Position = new Vector3(20f, 0f, -10f);
        AddSprite(world, "atOrigin", Vector3.Zero);
        AddSprite(world, "atRight", new Vector3(20f, 0f, 0f));

        var list = Build(world);
        Assert.Equal(["atOrigin"], DrawnNames(list, 0));
        Assert.Equal(["atRight"], DrawnNames(list, 1));
    }
}
