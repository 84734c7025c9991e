using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Games;

/// <summary>
/// The top corners of the kitchen scenes belong to the back arrow and the sound switch: nothing else
/// the scene draws (tiles, bars, bubbles, sheets, props) reaches into them, from 4:3 to 2.17:1.
/// </summary>
public class KitchenCornersTests
{
    /// <summary>Room kept round a corner control, in screen pixels of the 1080-high screen.</summary>
    private const float Margin = 24f;
    private const int Height = 1080;

    public static TheoryData<string, int> Scenes()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in DemoScenes.Names.Prepend(nameof(LevelId.MaskPaintingDemo)).Prepend(nameof(LevelId.DoughCooking)))
        foreach (var width in new[] { 1440, 1920, 2343 })
            data.Add(scene, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_but_the_corner_controls_is_drawn_in_the_top_corners(string scene, int width)
    {
        using var run = new GameRig(scene, host: new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = Height });
        run.StepSeconds(1f);
        var back = run.Find(SceneSkeleton.BackButtonName);
        var music = run.Scene.Find(SceneSkeleton.MusicButtonName);
        var backRect = ScreenRect(run, back);
        // The corner from the screen's edge to the control and a margin round it; the right one mirrors
        // the left where the scene has no sound switch, so the switch could come without moving anything.
        var left = new Rect(0f, 0f, backRect.XMax + Margin, backRect.YMax + Margin);
        var right = music != null
            ? Rect.FromMinMax(new Vector2(ScreenRect(run, music).X - Margin, 0f), new Vector2(width, ScreenRect(run, music).YMax + Margin))
            : left with { X = width - left.Width };

        foreach (var renderer in run.World.Rendering.Renderers.ToList())
        {
            if (!Drawn(renderer) || Under(renderer.Transform, back) || (music != null && Under(renderer.Transform, music))) continue;
            var rect = ScreenRect(run, renderer);
            Assert.False(rect.Overlaps(left), $"{Path(renderer.Transform)} at {rect} is in the top-left corner {left}");
            Assert.False(rect.Overlaps(right), $"{Path(renderer.Transform)} at {rect} is in the top-right corner {right}");
        }
    }

    /// <summary>What shows: the kitchen picture behind everything is meant to fill the corners with bare wall.</summary>
    private static bool Drawn(Renderer r) =>
        r.GameObject.ActiveInHierarchy && r.Enabled && r.Visible && r.Color.A > 0.01f && r.GameObject.Name != "Background"
        && r is not ParticleEmitter && r.WorldBounds.Width > 0f;

    private static bool Under(Transform t, GameObject control)
    {
        for (var p = t; p != null; p = p.Parent) if (p == control.Transform) return true;
        return false;
    }

    private static Rect ScreenRect(GameRig run, GameObject control)
    {
        var rects = control.GetComponentsInChildren<Renderer>().Where(Drawn).Select(r => ScreenRect(run, r)).ToList();
        Assert.NotEmpty(rects);
        return rects.Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    /// <summary>The renderer's world rectangle seen by the camera that draws its layer, in screen pixels (y down).</summary>
    private static Rect ScreenRect(GameRig run, Renderer r)
    {
        var camera = run.World.Rendering.ScreenCameraFor(r.Layer)!;
        var b = r.WorldBounds;
        var a = camera.WorldToScreenPoint(new Vector3(b.X, b.Y, 0f));
        var c = camera.WorldToScreenPoint(new Vector3(b.XMax, b.YMax, 0f));
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(c.X, c.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(c.X, c.Y));
        return Rect.FromMinMax(min, max);
    }

    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
