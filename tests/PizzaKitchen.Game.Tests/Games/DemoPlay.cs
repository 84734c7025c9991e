using System.Numerics;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Tests.Games;

/// <summary>Scripted strokes for the demonstration stories: world points turned into held pointer paths.</summary>
internal static class DemoPlay
{
    public static Vector2 Screen(GameRig rig, Vector2 world) => rig.Host.ScreenPointOf(new Vector3(world, 0f));

    /// <summary>Holds the finger along the world points, one tick per point, and lifts it at the last.</summary>
    public static void Stroke(GameRig rig, params Vector2[] world)
    {
        rig.Host.PointerDown(Screen(rig, world[0]));
        rig.Step();
        for (int i = 1; i < world.Length; i++)
        {
            rig.Host.PointerMove(Screen(rig, world[i]));
            rig.Step();
        }
        rig.Host.PointerUp(Screen(rig, world[^1]));
        rig.Step();
    }

    /// <summary>Back-and-forth rows over a rectangle, each a stroke of its own (rows <paramref name="spacing"/> apart).</summary>
    public static void PaintRows(GameRig rig, Rect area, float spacing, int ticksPerRow = 12)
    {
        for (float y = area.Y; y <= area.YMax + 1e-4f; y += spacing)
        {
            var points = new Vector2[ticksPerRow + 1];
            for (int i = 0; i <= ticksPerRow; i++) points[i] = new Vector2(area.X + area.Width * i / ticksPerRow, y);
            Stroke(rig, points);
        }
    }
}
