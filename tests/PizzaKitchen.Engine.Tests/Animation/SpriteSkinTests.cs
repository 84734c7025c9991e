/*
 * Checks that a SpriteSkin moves and turns with its bone only while it is enabled.
 */
using System.Numerics;
using PizzaKitchen.Engine.Animation;

namespace PizzaKitchen.Engine.Tests.Animation;

public sealed class SpriteSkinTests
{
    [Fact]
    public void A_skinned_sprite_follows_its_bone_while_enabled_and_stays_put_when_not()
    {
        var world = new World(new WorldOptions { RandomSeed = 3 });
        var bone = world.CreateObject("Bone").Transform;
        var skin = world.CreateObject("Hand").AddComponent<SpriteSkin>();
        skin.Transform.Position = new Vector3(1f, 0f, 0f);
        // The offset is taken here, with the bone unrotated at the origin. Turning the bone by 90
        // degrees afterwards carries the hand from (1, 0) to (0, 1); turned earlier, it would not
        // move.
        skin.Bone = bone;
        bone.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        world.Tick();
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), skin.Transform.Position) < 1e-4f);
        Assert.Equal(90f, skin.Transform.EulerAngles.Z, 2);

        skin.Enabled = false;
        bone.Position = new Vector3(5f, 5f, 0f);
        world.Tick();
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), skin.Transform.Position) < 1e-4f);
        Assert.Empty(world.Log.Errors);
    }
}
