/*
 * Checks that the cycle strip keeps its distance from the back arrow and the music switch on each
 * level with a strip, at five screen widths. Each case starts the level at its width, steps once,
 * and compares the outer edges of the strip's renderers with those of the buttons, in world units.
 * The largest pulse is calculated from the resting layout, not played.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class CycleStripLayoutTests
{
    /// <summary>Room left between the strip and a corner button.</summary>
    private const float Clearance = 0.5f;

    public static TheoryData<string, int> LevelsAndWidths()
    {
        var data = new TheoryData<string, int>();
        // Levels come from HasStrip, so a new level with a strip joins the test by itself.
        foreach (var level in Enum.GetValues<LevelId>().Where(CycleLevelUi.HasStrip))
        foreach (var width in new[] { 1440, 1728, 1920, 2343, 2520 }) // 4:3, 16:10, 16:9, 2.17:1, 21:9 at 1080 high
            data.Add(level.ToString(), width);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWidths))]
    public void The_cycle_strip_keeps_clear_of_the_corner_buttons_at_every_aspect(string level, int width)
    {
        using var run = new GameRig(level, host: new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = 1080 });
        run.Step();
        var strip = run.Find(CycleProgressBarTemplate.Name).GetComponent<CycleProgressBar>()!;
        // Every picture of the strip, stars of completed steps too, each bubble's at its largest pulse.
        float left = float.MaxValue, right = float.MinValue;
        foreach (var r in strip.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var bounds = r.WorldBounds;
            // Only a renderer directly under a bubble grows; any other keeps a factor of 1, for
            // which the sums below give back its own bounds.
            var bubble = r.Transform.Parent?.GameObject.GetComponent<ActionStateBubble>();
            float centre = bubble?.Transform.Position.X ?? bounds.Center.X;
            float grow = bubble != null ? ActionStateBubble.PulseScale : 1f;
            // Edges grow away from the bubble's centre: with a factor of 1.2, a centre at 2 and an
            // edge at 1.5 give 1.4.
            left = MathF.Min(left, centre + (bounds.X - centre) * grow);
            right = MathF.Max(right, centre + (bounds.XMax - centre) * grow);
        }
        var back = Extent(run, SceneSkeleton.BackButtonName);
        var music = Extent(run, SceneSkeleton.MusicButtonName);
        Assert.True(left - back.XMax >= Clearance, $"{level} at {width}x1080: strip from {left}, back arrow to {back.XMax}");
        Assert.True(music.X - right >= Clearance, $"{level} at {width}x1080: strip to {right}, music switch from {music.X}");
    }

    /// <summary>
    /// The smallest rectangle around the object's renderers, inactive ones included. Aggregate has
    /// no seed, so an object without renderers throws.
    /// </summary>
    private static Rect Extent(GameRig run, string name) =>
        run.Find(name).GetComponentsInChildren<Renderer>(includeInactive: true).Select(r => r.WorldBounds)
            .Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
