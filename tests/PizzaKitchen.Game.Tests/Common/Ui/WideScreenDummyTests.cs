/*
 * Checks the pictures that fill the screen beside a fixed reference frame. Installed sets the
 * screen size, binds the store and DeviceInfo, runs the filler's installer, starts the container
 * and ticks the world once, so the layout is done before a test reads it. One test compares the
 * pictures' screen spans with the frame's edges, the other switches orientation by hand and checks
 * the canvas settings, the rotation and the tint.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public sealed class WideScreenDummyTests : IDisposable
{
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private WideScreenDummy Installed(int width, int height)
    {
        _f.World.Screen.Set(width, height);
        var container = new DiContainer(_f.World);
        container.Bind<PreferencesStore>().FromInstance(_f.Store);
        container.BindInterfacesAndSelfTo<DeviceInfo>().AsSingle();
        WideScreenDummyInstaller.Install(container);
        container.Start();
        _f.World.Tick();
        return container.Resolve<WideScreenDummy>();
    }

    [Theory]
    // 1080 px high: the 2048 x 1152 frame is 1920 px wide whatever the width.
    [InlineData(2343, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void In_landscape_the_pictures_flank_the_reference_frame_out_to_the_screen_edges(int width, int height)
    {
        var filler = Installed(width, height);
        var camera = filler.CanvasScaler.Camera!;
        // At 2343 px wide each side has (2343 - 1920) / 2 = 211.5 px to fill, at 1920 nothing. At
        // 1440 the result is -240: the frame reaches past the screen, and the pictures start
        // outside it.
        float frameLeft = (width - 1920f) / 2f;

        // The order of DummySprites matters here: index 0 is the left picture and index 1 the
        // right one.
        var left = ScreenSpan(camera, filler.DummySprites[0]);
        var right = ScreenSpan(camera, filler.DummySprites[1]);

        Assert.Equal(frameLeft, left.Max.X, 1);
        Assert.Equal(width - frameLeft, right.Min.X, 1);
        // The inner edges were checked against the frame; the outer ones only have to reach the
        // screen edge or pass it, so no gap shows.
        Assert.True(left.Min.X <= 0f && right.Max.X >= width);
        Assert.True(left.Min.Y <= 0f && left.Max.Y >= height && right.Min.Y <= 0f && right.Max.Y >= height);
    }

    [Fact]
    public void Turning_to_portrait_takes_the_portrait_set_up_and_back_again_and_the_colour_reaches_every_picture()
    {
        var filler = Installed(1920, 1080);

        // The upside-down and right-hand variants are used to show that each shares the set-up of
        // its family. Portrait swaps the reference sides, matches the width (0) and turns the
        // parent by 90 degrees; landscape matches the height (1) with no turn.
        filler.ApplyOrientation(ScreenOrientation.PortraitUpsideDown);
        Assert.Equal((new Vector2(1152f, 2048f), 0f), (filler.CanvasScaler.ReferenceResolution, filler.CanvasScaler.MatchWidthOrHeight));
        Assert.Equal(90f, filler.DummyParent.EulerAngles.Z, 2);
        filler.ApplyOrientation(ScreenOrientation.LandscapeRight);
        Assert.Equal((new Vector2(2048f, 1152f), 1f), (filler.CanvasScaler.ReferenceResolution, filler.CanvasScaler.MatchWidthOrHeight));
        Assert.Equal(0f, filler.DummyParent.EulerAngles.Z, 2);

        var tint = new Color(0.2f, 0.6f, 0.4f);
        filler.SetColor(tint);
        Assert.All(filler.DummySprites, s => Assert.Equal(tint, s.Color));
    }

    /// <summary>
    /// Projects two opposite corners of the world bounds and sorts each axis, so Min stays below
    /// Max even if the projection flips an axis.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenSpan(Camera camera, SpriteRenderer sprite)
    {
        var b = sprite.WorldBounds;
        var a = camera.WorldToScreenPoint(new Vector3(b.X, b.Y, 0f));
        var c = camera.WorldToScreenPoint(new Vector3(b.X + b.Width, b.Y + b.Height, 0f));
        return (new Vector2(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y)), new Vector2(MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y)));
    }
}
