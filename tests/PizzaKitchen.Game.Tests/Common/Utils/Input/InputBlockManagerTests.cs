/*
 * Checks that input blocking goes by owner: passing false adds an owner to the blocker list,
 * passing true takes it out, and input returns once no blocker is left. xUnit builds the class
 * anew for each test, so no blocker carries over from one test to the next. AssertInput is the
 * shared check after the calls under test.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Input;

namespace PizzaKitchen.Game.Tests.Common.Utils.Input;

public class InputBlockManagerTests
{
    private sealed record Owner(string Name);

    private readonly World _world = new();
    private readonly InputBlockManager _blocks;

    public InputBlockManagerTests() => _blocks = new InputBlockManager(_world);

    /// <summary>
    /// Reads both the manager's own flag and the world's input switch, so a test fails if the two
    /// drift apart.
    /// </summary>
    private void AssertInput(bool enabled)
    {
        Assert.Equal(enabled, _blocks.IsInputEnabled);
        Assert.Equal(enabled, _world.Input.Enabled);
    }

    [Fact]
    public void Input_comes_back_only_when_the_last_blocker_has_left()
    {
        object popup = new(), panel = new();
        _blocks.SetInputState(popup, false);
        _blocks.SetInputState(panel, false);
        AssertInput(false);

        _blocks.SetInputState(popup, true);
        AssertInput(false);

        _blocks.SetInputState(panel, true);
        AssertInput(true);
    }

    [Fact]
    public void An_owner_blocks_at_most_once()
    {
        var popup = new object();
        _blocks.SetInputState(popup, false);
        _blocks.SetInputState(popup, false);

        _blocks.SetInputState(popup, true);

        AssertInput(true);
        Assert.Empty(_blocks.Blockers);
    }

    [Fact]
    public void Unblocking_for_an_owner_that_never_blocked_changes_nothing()
    {
        var popup = new object();
        _blocks.SetInputState(popup, false);
        _world.Input.Enabled = false;

        _blocks.SetInputState(new object(), true);

        AssertInput(false);
        Assert.Same(popup, Assert.Single(_blocks.Blockers));
    }

    /// <summary>
    /// Records compare by value, so first equals second. Two separate blocks are possible only if
    /// owners are told apart by reference, and Assert.Same then shows that the right one stayed.
    /// </summary>
    [Fact]
    public void Owners_that_are_equal_but_not_the_same_block_apart()
    {
        Owner first = new("Popup"), second = new("Popup");
        _blocks.SetInputState(first, false);
        _blocks.SetInputState(second, false);

        _blocks.SetInputState(second, true);

        AssertInput(false);
        Assert.Same(first, Assert.Single(_blocks.Blockers));
    }
}
