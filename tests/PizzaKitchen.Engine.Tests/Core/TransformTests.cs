/*
 * Checks how transforms combine with their parents, convert rotations and are looked up by name.
 * The tests build small hierarchies in a new World, change local values or parents, then read
 * world values back. Positions and scales are compared through Near, which allows for rounding in
 * the rotation math.
 */
using System.Numerics;

namespace PizzaKitchen.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last case traced: the child's offset (1, 0) is scaled to (2, 0), turned by 180 degrees
    /// to (-2, 0), and added to the parent's x of 4, which gives (2, 0).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 2f, 0f)]    // no rotation: offset added
    [InlineData(0f, 90f, 1f, 0f, 1f)]   // +90 about z turns +x into +y
    [InlineData(4f, 180f, 2f, 2f, 0f)]  // scale 2 doubles the offset
    public void Child_world_position_follows_parent_rotation_and_scale(float parentX, float parentZ, float scale, float expectedX, float expectedY)
    {
        var world = new World();
        var parent = world.CreateObject("P");
        parent.Transform.LocalPosition = new Vector3(parentX, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentZ);
        parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var child = parent.AddChild("C", new Vector3(1f, 0f, 0f));
        Near(new Vector3(expectedX, expectedY, 0f), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_values_when_asked()
    {
        var world = new World();
        var parent = world.CreateObject("P");
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = world.CreateObject("I");
        item.Transform.LocalPosition = new Vector3(1, 2, 3);

        // Keeping the world pose means rewriting the local one: the local scale has to become 0.5
        // in x and y, and the local rotation has to cancel the parent's 45 degrees.
        item.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), item.Transform.Position);
        Assert.Equal(0f, item.Transform.EulerAngles.Z, 3);
        Near(new Vector3(1, 1, 1), item.Transform.LossyScale);

        item.Transform.SetParent(null, worldPositionStays: false);
        Assert.Empty(parent.Transform.Children);
        Assert.Contains(item, world.Scenes.Active.Roots);
    }

    [Fact]
    public void Euler_angles_are_kept_as_set_and_world_values_update_when_a_parent_moves()
    {
        var world = new World();
        var parent = world.CreateObject("P");
        var child = parent.AddChild("C", new Vector3(1, 0, 0));
        // Two full turns look like no rotation, so 720 would be lost if the getter derived its
        // angles from a quaternion.
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 720);
        Assert.Equal(720f, child.Transform.LocalEulerAngles.Z);
        // Reading the position before the parent moves makes the next check fail if a value from
        // this read were reused.
        Near(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.LocalPosition = new Vector3(0, 3, 0);
        Near(new Vector3(1, 3, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 180f, 0f)]
    public void Quaternion_and_euler_convert_both_ways(float x, float y, float z)
    {
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        var back = Transform.EulerToQuaternion(Transform.QuaternionToEuler(q));
        // The rotations are compared instead of the angles, because different Euler triples can
        // describe one rotation. Abs is needed since q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var world = new World();
        var a = world.CreateObject("A");
        var b = a.AddChild("B");
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Find_walks_paths_and_deep_names()
    {
        var world = new World();
        var root = world.CreateObject("Root");
        root.AddChild("Panel").AddChild("Button");
        Assert.NotNull(root.Transform.Find("Panel/Button"));
        Assert.Null(root.Transform.Find("Panel/Missing"));
        Assert.Equal("Button", root.Transform.FindDeep("Button")!.Name);
    }
}
