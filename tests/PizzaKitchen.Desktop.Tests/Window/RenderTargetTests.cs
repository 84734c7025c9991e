/*
 * Checks that render targets and camera viewports put their pixels in the right place and the
 * right way up. Build makes a small world whose target is red above and blue below, so a vertical
 * flip shows at once. Each test wraps its world in a backend and a host, runs one or two passes,
 * then compares single pixels of the target or of the window.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class RenderTargetTests(WindowFixture window)
{
    private static readonly Color Top = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Bottom = new(0.1f, 0.2f, 0.9f);

    /// <summary>
    /// A 64x32 target: its camera clears it to <see cref="Bottom"/> and a quad covers the top half
    /// with <see cref="Top"/>. A screen camera shows the target on a sprite.
    /// </summary>
    private static (World World, RenderTarget Target, GameObject Shown) Build(bool showOnScreen)
    {
        // The probe objects sit at x 100 on layer 3, away from what the screen camera looks at and
        // outside its culling mask, so they can reach the screen only through the target.
        var world = new World(new WorldOptions { Screen = new ScreenInfo() });
        var target = new RenderTarget(64, 32, "Probe");
        var eye = world.CreateObject("Target Camera");
        eye.Transform.LocalPosition = new Vector3(100f, 0f, -10f);
        eye.Layer = 3;
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = target;
        // The width follows from the target's shape: 64/32 is 2, times 2 units of height gives 4.
        cam.OrthographicSize = 1f; // 2 units tall, 4 wide
        cam.BackgroundColor = Bottom;
        // The mask has one bit for each layer, so 1 << 3 admits layer 3 alone.
        cam.CullingMask = 1 << 3;
        var half = world.CreateObject("Top Half");
        half.Layer = 3;
        // The view spans y -1 to 1. A quad 1 unit tall centred at 0.5 covers 0 to 1, exactly the
        // upper half.
        half.Transform.LocalPosition = new Vector3(100f, 0.5f, 0f);
        var shape = half.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = new Vector2(4f, 1f);
        shape.FillColor = Top;

        // Stays null when nothing is shown on screen, although the tuple's type does not say so; a
        // caller passing false must not use Shown.
        GameObject shown = null!;
        if (showOnScreen)
        {
            var screenCam = world.CreateObject("Main Camera");
            screenCam.Tag = Camera.MainCameraTag;
            screenCam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var sc = screenCam.AddComponent<Camera>();
            // Bit 0 only: this camera sees layer 0, where the shown sprite is, and not the probe
            // quad on layer 3.
            sc.CullingMask = 1;
            sc.Depth = 1;
            sc.BackgroundColor = Color.Black;
            shown = world.CreateObject("Shown");
            // 64 pixels at 16 per unit make 4 units, and 32 make 2.
            shown.AddComponent<SpriteRenderer>().Sprite = new Sprite("Probe", target.Texture, pixelsPerUnit: 16f); // 4 x 2 units
        }
        return (world, target, shown);
    }

    [WindowFact]
    public void A_render_target_reads_back_top_row_first()
    {
        window.Run(w =>
        {
            var (world, target, _) = Build(showOnScreen: false);
            using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true };
            using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });
            // Four bytes for each pixel, 8192 in all.
            var rgba = new byte[64 * 32 * 4];
            // Before the first pass the target has no pixels to give, and the read reports that by
            // returning false.
            Assert.False(world.Rendering.ReadPixels(target, rgba), "nothing was drawn into the target yet");

            host.RunIteration(WindowTestKit.OneTick);
            Assert.True(world.Rendering.ReadPixels(target, rgba));
            var frame = new Frame(rgba, 64, 32);
            // Row 0 is the top of the picture and the colours meet at row 16, so rows 2 and 8 must
            // be red and row 29 blue.
            frame.AssertNear(new Vector2(32, 2), Top, "top row region");
            frame.AssertNear(new Vector2(5, 29), Bottom, "bottom row region");
            frame.AssertNear(new Vector2(60, 8), Top, "upper right");
            Assert.Equal(255, frame.At(32, 2).A);
            Assert.Empty(world.Log.Errors);
        });
    }

    [WindowFact]
    public void A_sprite_shows_a_render_target_the_right_way_up()
    {
        window.Run(w =>
        {
            var (world, _, shown) = Build(showOnScreen: true);
            using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true };
            using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });
            host.RunIteration(WindowTestKit.OneTick);
            host.RunIteration(WindowTestKit.OneTick);

            var camera = world.Rendering.MainCamera!;
            Vector2 At(Vector3 p)
            {
                // World points go through the camera to virtual screen units, then through the
                // host's screen to window pixels, the space in which the frame is read.
                var s = camera.WorldToScreenPoint(p);
                var (x, y) = host.Screen.ToWindow(s.X, s.Y);
                return new Vector2(x, y);
            }
            var frame = WindowTestKit.ReadFrame(backend);
            // The sprite is 2 units tall, so half a unit up or down from its centre is the middle
            // of each colour.
            frame.AssertNear(At(shown.Transform.Position + new Vector3(0, 0.5f, 0)), Top, "upper half of the shown target");
            frame.AssertNear(At(shown.Transform.Position - new Vector3(0, 0.5f, 0)), Bottom, "lower half of the shown target");
            // The sprite reaches only from x -2 to 2, so x 6 shows the camera's own background.
            frame.AssertNear(At(new Vector3(6f, 0f, 0f)), Color.Black, "screen camera background");
        });
    }

    [WindowFact]
    public void Each_camera_clears_and_draws_only_inside_its_viewport_and_blends_over_it()
    {
        window.Run(w =>
        {
            var world = new World(new WorldOptions { Screen = new ScreenInfo() });
            Camera Eye(string name, Rect viewport, Color background, int depth)
            {
                var go = world.CreateObject(name);
                go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                var cam = go.AddComponent<Camera>();
                cam.Viewport = viewport;
                cam.BackgroundColor = background;
                cam.Depth = depth;
                return cam;
            }
            // Viewports are fractions of the screen: x 0 with width 0.5 is the left half. The
            // right camera draws later, so clearing beyond its own half would wipe the left one.
            Eye("Left", new Rect(0f, 0f, 0.5f, 1f), Top, 0);
            Eye("Right", new Rect(0.5f, 0f, 0.5f, 1f), Bottom, 1);
            // Half-transparent white across the middle: both cameras draw their half of it.
            var veil = world.CreateObject("Veil").AddComponent<ShapeRenderer>();
            veil.Kind = ShapeKind.Rectangle;
            // Much wider than either view, so it crosses both halves; only 2 units tall, so row 50
            // stays clear while the middle row, 360, is covered.
            veil.Size = new Vector2(100f, 2f);
            veil.FillColor = Color.White.WithAlpha(0.5f);

            using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true };
            using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });
            host.RunIteration(WindowTestKit.OneTick);
            var frame = WindowTestKit.ReadFrame(backend);
            frame.AssertNear(new Vector2(100, 50), Top, "left camera's background");
            frame.AssertNear(new Vector2(1180, 50), Bottom, "right camera's background");
            // Half white over the red (0.9, 0.1, 0.1) gives (0.95, 0.55, 0.55).
            frame.AssertNear(new Vector2(100, 360), Color.Lerp(Top, Color.White, 0.5f), "veil over the left half", tolerance: 6);
            frame.AssertNear(new Vector2(1180, 360), Color.Lerp(Bottom, Color.White, 0.5f), "veil over the right half", tolerance: 6);
            // The half-transparent veil must blend the colours without lowering the alpha of the
            // finished frame.
            Assert.Equal(255, frame.At(100, 360).A);
        });
    }
}
