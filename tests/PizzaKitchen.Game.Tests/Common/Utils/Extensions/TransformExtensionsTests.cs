/*
 * Checks the transform helpers: spacing children in a row or column, setting single coordinates,
 * measuring depth, instantiating templates and moving along a curved path. Objects are built in a
 * new World per test, often under a parent away from the origin so that local and world
 * coordinates give different numbers. The path tests use a fixed random seed, which keeps their
 * draws repeatable.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Common.Utils.Extensions;

public class TransformExtensionsTests
{
    /// <summary>
    /// Serves as the starting x of the children and as the expected x of those the alignment must
    /// leave alone, so it must not equal any aligned position.
    /// </summary>
    private const float Skipped = 10f;

    /// <summary>
    /// Children are centred on zero in their order: four active ones at offset 2 start at -(4 - 1)
    /// * 2 / 2 = -3 and follow at -1, 1 and 3. With onlyActive an inactive child takes no slot;
    /// without it, it is placed like the others, as in the third row.
    /// </summary>
    [Theory]
    [InlineData(2f, "++-++", true, new[] { -3f, -1f, Skipped, 1f, 3f })]
    [InlineData(4.3f, "+++", true, new[] { -4.3f, 0f, 4.3f })]
    [InlineData(1f, "+-+", false, new[] { -1f, 0f, 1f })]
    [InlineData(3f, "-+-", true, new[] { Skipped, 0f, Skipped })]
    public void AlignChildsByX_spaces_the_children_evenly_around_zero(float offset, string active, bool onlyActive, float[] expected)
    {
        var world = new World();
        var row = world.CreateObject("Row").Transform;
        var children = active.Select((flag, i) =>
        {
            var child = row.GameObject.AddChild("Child" + i, new Vector3(Skipped, 7f, 2f));
            child.SetActive(flag == '+');
            return child.Transform;
        }).ToList();

        row.AlignChildsByX(offset, onlyActive);

        for (int i = 0; i < children.Count; i++)
        {
            Assert.Equal(expected[i], children[i].LocalPosition.X, 4);
            // The children start with y = 7 and z = 2, and the alignment must keep both.
            Assert.Equal(new Vector2(7f, 2f), new Vector2(children[i].LocalPosition.Y, children[i].LocalPosition.Z));
        }
    }

    [Fact]
    public void AlignChildsByY_moves_only_local_y()
    {
        var world = new World();
        var column = world.CreateObject("Column");
        // The moved parent would expose an alignment that wrote world positions.
        column.Transform.Position = new Vector3(5f, 5f, 0f);
        var top = column.AddChild("Top", new Vector3(1f, 0f, 3f)).Transform;
        var bottom = column.AddChild("Bottom", new Vector3(1f, 0f, 3f)).Transform;

        column.Transform.AlignChildsByY(2f);

        // The first child gets the lowest y, whatever its name: two children at offset 2 land on
        // -1 and 1.
        Assert.Equal(new Vector3(1f, -1f, 3f), top.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 3f), bottom.LocalPosition);
    }

    [Fact]
    public void World_setters_work_through_a_moved_parent_and_local_setters_do_not()
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 20f, 30f);
        var t = parent.AddChild("Child", new Vector3(1f, 2f, 3f)).Transform;

        t.SetX(0f);
        // World x becomes 0, while y and z still include the parent: 2 + 20 = 22 and 3 + 30 = 33.
        Assert.Equal(new Vector3(0f, 22f, 33f), t.Position);
        t.SetXY(new Vector2(4f, 5f));
        t.SetZ(-1f);
        Assert.Equal(new Vector3(4f, 5f, -1f), t.Position);

        t.SetLocalXY(1f, 1f);
        t.SetLocalZ(0f);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
        // The same point seen from the world is the local (1, 1, 0) plus the parent's (10, 20,
        // 30).
        Assert.Equal(new Vector3(11f, 21f, 30f), t.Position);
    }

    /// <summary>
    /// A root therefore has level 1, not 0, and a grandchild has level 3.
    /// </summary>
    [Fact]
    public void The_depth_level_counts_the_transform_itself()
    {
        var world = new World();
        var root = world.CreateObject("Root");
        var leaf = root.AddChild("Branch").AddChild("Leaf");

        Assert.Equal(1, root.Transform.GetDepthLevel());
        Assert.Equal(3, leaf.Transform.GetDepthLevel());
    }

    [Fact]
    public void InstantiateAsChild_puts_the_copy_at_local_zero_with_scale_one()
    {
        var world = new World();
        var holder = world.CreateObject("Holder");
        holder.Transform.Position = new Vector3(3f, 3f, 0f);
        // The template sets its own scale and position, so the test can see that instantiating
        // resets both.
        var template = new Template("Badge", root =>
        {
            root.Transform.LocalScale = new Vector3(2f);
            root.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        });

        var badge = holder.Transform.InstantiateAsChild(template);

        Assert.Same(holder.Transform, badge.Parent);
        Assert.Equal(Vector3.One, badge.LocalScale);
        Assert.Equal(Vector3.Zero, badge.LocalPosition);
        Assert.Equal("Badge", badge.Name);
    }

    [Fact]
    public void The_curved_path_bends_through_the_middle_above_or_below_the_line()
    {
        var world = new World(new WorldOptions { RandomSeed = 5 });
        var t = world.CreateObject("Car").Transform;
        t.Position = new Vector3(0f, 0f, 5f);
        var target = new Vector3(4f, 2f, 1f);
        int above = 0, below = 0;

        // The line's middle is (2, 1). Height is chosen at random on each call, so many draws are
        // needed to see both sides; x stays at the middle and z is the target's 1, not the
        // starting 5.
        for (int i = 0; i < 200; i++)
        {
            var path = t.GetPathToPosition(target);

            Assert.Equal(2, path.Length);
            Assert.Equal(target, path[1]);
            Assert.Equal(2f, path[0].X);
            Assert.Equal(1f, path[0].Z);
            // Half the height difference is 1: the middle sits 0.5 to 1 above it or below it.
            float y = path[0].Y;
            if (y >= 1.5f && y <= 2f) above++;
            else if (y >= 0f && y <= 0.5f) below++;
            else Assert.Fail($"middle y {y} is outside both bands");
        }
        // An even choice gives about 100 on each side, and the limit of 50 leaves wide room while
        // still catching a bend that favours one side.
        Assert.True(above > 50 && below > 50, $"{above} above, {below} below");
    }

    [Fact]
    public void MoveBySpline_ends_on_the_point_at_the_current_depth()
    {
        var world = new World(new WorldOptions { RandomSeed = 3 });
        var t = world.CreateObject("Car").Transform;
        t.Position = new Vector3(0f, 0f, 3f);

        var tween = t.MoveBySpline(new Vector2(4f, 2f), 0.5f);
        // 0.5 seconds at 60 ticks per second is 30 ticks, exactly the end of the move.
        world.Step(30);

        Assert.Equal(PathType.CatmullRom, tween.PathType);
        // The target has no z of its own, so the transform keeps its 3.
        Assert.Equal(new Vector3(4f, 2f, 3f), t.Position);
    }
}
