/*
 * Fills a world with a thousand sprites plus a label, a shape, an emitter and a trail, then checks
 * that rendering it again allocates no managed memory. Drawn ticks come first, so one-time
 * allocations fall outside the measured stretch.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class DrawListAllocationTests
{
    [Fact]
    public void Rebuilding_the_draw_list_allocates_nothing_in_steady_state()
    {
        var (world, _) = WorldWithCamera();
        var sprite = Sprite(50, 50).WithBorder(10, 10, 10, 10);
        for (int i = 0; i < 1000; i++)
        {
            // The grid spans x -8 to 7.6 and y -5 to 4.6, inside the camera's view, so no sprite
            // is culled. Mixed depths, sorting orders and rotations give the sort and the
            // transforms real work.
            var r = AddSprite(world, "s" + i, new Vector3(i % 40 * 0.4f - 8f, i / 40 * 0.4f - 5f, i % 7), sprite);
            r.SortingOrder = i % 5;
            r.Transform.LocalEulerAngles = new Vector3(0f, 0f, i);
            if (i % 10 == 0) { r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(1f, 0.6f); }
        }
        // One of each other kind, so their drawing is held to the same rule.
        var label = world.CreateObject("Label").AddComponent<TextLabel>();
        label.Text = "Score: <color=#FFCC00>120</color>";
        var shape = world.CreateObject("Shape").AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRectangle;
        shape.OutlineWidth = 0.05f;
        var emitter = world.CreateObject("Emitter").AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 60f;
        var trail = world.CreateObject("Trail").AddComponent<TrailRenderer>();
        for (int t = 0; t < 20; t++)
        {
            trail.Transform.Position = new Vector3(t * 0.2f, 0f, 0f);
            world.Tick(draw: true);
        }

        // The counter covers this thread only, so tests running in parallel cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) world.Rendering.Render();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // More than 1000 commands proves that the other kinds were drawn too.
        Assert.True(world.Rendering.DrawList.Commands.Length > 1000);
    }
}
