/*
 * Tests when the renderer decodes a sprite's file and how it treats one it cannot decode. The test
 * writes a good PNG and a cut-off one, then builds a world, backend and host by hand on the
 * window's thread, with or without the prefetch. Loading only makes the sprites; putting them on
 * objects and running the loop is what leads to a texture or a warning. Both cases must end with
 * the same results.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class TextureLoadingTests(WindowFixture window)
{
    // Decoded ahead: what the desktop does with the first scene's art while the window opens.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_is_decoded_at_its_first_draw_or_ahead_and_a_broken_one_is_logged_once(bool ahead)
    {
        var root = Path.Combine(Path.GetTempPath(), "pk-textures-" + Guid.NewGuid().ToString("N"));
        var good = Path.Combine(root, "Sprites", "1x", "Good.png");
        var top = new Engine.Color(0.9f, 0.1f, 0.1f);
        var bottom = new Engine.Color(0.1f, 0.2f, 0.9f);
        try
        {
            // The broken file is cut from this one, so this is written first. The 33 bytes kept
            // are the PNG signature (8) and the whole IHDR chunk (25), which holds the size.
            WindowTestKit.WriteHalvesPng(good, 64, top, bottom);
            // The size in the header reads, the pixels do not.
            File.WriteAllBytes(Path.Combine(root, "Sprites", "1x", "Broken.png"), File.ReadAllBytes(good)[..33]);

            window.Run(w =>
            {
                var log = new EngineLog();
                var warnings = new List<string>();
                log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
                var world = new World(new WorldOptions { Log = log, Screen = new ScreenInfo(), ResourceRoot = root });
                var eye = world.CreateObject("Main Camera");
                eye.Tag = Camera.MainCameraTag;
                eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                eye.AddComponent<Camera>();
                // Disposal runs in reverse order: host, then backend, then prefetch, so each goes
                // before what it uses.
                using var prefetch = new RaylibImagePrefetch();
                using var backend = new RaylibRenderBackend(world.Log) { KeepFrame = true, ImagePrefetch = ahead ? prefetch : null };
                // Must be set before LoadSprite, or the files it loads would not reach the
                // prefetch.
                if (ahead) world.Rendering.OnFileTextureMade = prefetch.Add;
                using var host = new DesktopHost(world, w, backend, Path.GetTempPath(), new DesktopHostOptions { PauseWhenInactive = false });

                var sprites = new[] { world.Rendering.LoadSprite("Good"), world.Rendering.LoadSprite("Broken") };
                Assert.All(sprites, s => Assert.False(s.IsPlaceholder));
                host.RunIteration(WindowTestKit.OneTick);
                Assert.Equal(0, backend.TextureCount); // loaded but shown nowhere: nothing on the GPU

                foreach (var s in sprites) world.CreateObject(s.Name).AddComponent<SpriteRenderer>().Sprite = s;
                // Three passes, so that a decode retried at each draw would log more than the one
                // warning allowed below.
                for (int i = 0; i < 3; i++) host.RunIteration(WindowTestKit.OneTick);
                Assert.Equal(1, backend.TextureCount);
                Assert.Single(warnings, m => m.Contains("Broken.png"));
                Assert.Empty(world.Log.Errors);
                Assert.False(prefetch.TryTake(good, out _)); // taken by its draw, or never asked for
                var frame = WindowTestKit.ReadFrame(backend);
                var centre = new Vector2(frame.Width / 2f, frame.Height / 2f);
                frame.AssertNear(centre - new Vector2(0f, 8f), top, "the picture's top half");
                frame.AssertNear(centre + new Vector2(0f, 8f), bottom, "the picture's bottom half");
            });
        }
        finally
        {
            // Run returns only after the body's using declarations are disposed, so the host and
            // backend are gone before their files.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
