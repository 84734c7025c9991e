/*
 * Checks which events a touch item raises for a press, and how the press-scale and drag components
 * follow it. TouchRig builds a headless scene and records events in Trace; the tests send pointer
 * input in screen pixels through its host and step the world so that the input is handled. Stories
 * is a table of action and expected trace, run by a single theory, and the remaining tests look at
 * state while a finger is held. The host belongs to the rig and goes with it, so tests create the
 * rig in a using.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Engine.Tests.Ui;

/// <summary>A camera at the origin looking at one touch item (a unit box at world (0, 0)), with a trace of its events.</summary>
public sealed class TouchRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly TouchItem Item;
    public readonly BoxCollider Box;
    public readonly List<string> Trace = new();

    public TouchRig()
    {
        var camera = Host.World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var go = Host.World.CreateObject("Item");
        Box = go.AddComponent<BoxCollider>();
        Box.Size = Vector2.One;
        Item = go.AddComponent<TouchItem>();
        Item.OnDown += () => Trace.Add("down");
        Item.OnClick += () => Trace.Add("click");
        Item.OnRelease += () => Trace.Add("release");
        // Runs one tick with the scene complete, so that the camera, the collider and the item
        // have been through a tick before the first touch arrives.
        Host.Step();
    }

    public Vector2 On => Host.ScreenPointOf(Vector3.Zero);
    /// <summary>
    /// The box reaches 0.5 units to each side of the origin, so x = 3 lies well outside it.
    /// </summary>
    public Vector2 Off => Host.ScreenPointOf(new Vector3(3f, 0f, 0f));

    /// <summary>
    /// A pointer call is followed by a step so that the world handles it before the next one; a
    /// press and its release thus land in different ticks.
    /// </summary>
    public void Down(Vector2 at, int finger = 0) { Host.PointerDown(at, finger); Host.Step(); }
    public void Up(Vector2 at, int finger = 0) { Host.PointerUp(at, finger); Host.Step(); }

    public string Events => string.Join(",", Trace);

    /// <summary>A child object whose box covers the item and lies nearer the camera.</summary>
    public static void AddChildBox(TouchRig r) =>
        r.Item.GameObject.AddChild("Card", new Vector3(0f, 0f, -1f)).AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);

    public void Dispose() => Host.Dispose();
}

public class TouchItemTests
{
    /// <summary>
    /// The rule behind the rows: a down is followed by exactly one release, and a click comes
    /// between them only if the press ends undisturbed on the item. Losing the input, the collider
    /// or the item in mid-press ends it without a click, and turning the input on again before the
    /// finger lifts does not bring it back. A second finger is ignored while the first holds. A
    /// simulated click during a press finishes that press, so the later lift adds nothing.
    /// </summary>
    public static TheoryData<string, Action<TouchRig>, string> Stories => new()
    {
        { "tap", r => r.Host.Tap(r.On), "down,click,release" },
        { "drag off", r => r.Host.Drag(r.On, r.Off), "down,release" },
        { "drag on from outside", r => r.Host.Drag(r.Off, r.On), "" },
        { "cancelled", r => { r.Down(r.On); r.Host.PointerCancel(r.On); r.Host.Step(); }, "down,release" },
        { "collider off", r => { r.Box.Enabled = false; r.Host.Tap(r.On); }, "" },
        { "object inactive", r => { r.Item.GameObject.SetActive(false); r.Host.Tap(r.On); }, "" },
        { "input off", r => { r.Host.Input.Enabled = false; r.Host.Tap(r.On); }, "" },
        { "blocked mid-press", r => { r.Down(r.On); r.Host.Input.Enabled = false; r.Host.Step(); r.Host.Input.Enabled = true; r.Up(r.On); }, "down,release" },
        { "collider off mid-press", r => { r.Down(r.On); r.Box.Enabled = false; r.Up(r.On); }, "down,release" },
        { "item disabled mid-press", r => { r.Down(r.On); r.Item.Enabled = false; r.Up(r.On); }, "down,release" },
        { "second finger while held", r => { r.Down(r.On); r.Down(r.On, 1); r.Up(r.On, 1); r.Up(r.On); }, "down,click,release" },
        { "cancelled by code", r => { r.Down(r.On); r.Item.Cancel(); r.Up(r.On); }, "down,release" },
        { "simulated click", r => r.Item.SimulateClick(), "down,click,release" },
        { "simulated click, object inactive", r => { r.Item.GameObject.SetActive(false); r.Item.SimulateClick(); }, "" },
        { "simulated click while held", r => { r.Down(r.On); r.Item.SimulateClick(); r.Up(r.On); }, "down,click,release" },
        { "child collider, own presses only", r => { TouchRig.AddChildBox(r); r.Host.Tap(r.On); }, "" },
        { "child collider, presses from children", r => { TouchRig.AddChildBox(r); r.Item.PressFromChildren = true; r.Host.Tap(r.On); }, "down,click,release" },
        { "covered by a nearer collider", r =>
            {
                var cover = r.Host.World.CreateObject("Cover");
                // The cover stands between the camera at z = -10 and the item at z = 0, and as it
                // is no child of the item, it takes the touch away.
                cover.Transform.Position = new Vector3(0f, 0f, -1f);
                cover.AddComponent<BoxCollider>().Size = new Vector2(4f, 4f);
                r.Host.Tap(r.On);
            }, "" },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void Touches_give_down_click_and_release_as_they_land(string story, Action<TouchRig> act, string expected)
    {
        using var rig = new TouchRig();
        act(rig);
        // Gives actions that do not step after their last call, such as a simulated click, one
        // tick in which late or doubled events would show up.
        rig.Host.Step();
        Assert.True(expected == rig.Events, $"{story}: expected [{expected}], got [{rig.Events}]");
        Assert.False(rig.Item.IsPressed);
    }

    [Fact]
    public void The_press_position_and_the_finger_are_kept_while_held()
    {
        using var rig = new TouchRig();
        rig.Down(rig.On, 3);
        Assert.Equal((true, 3, rig.On), (rig.Item.IsPressed, rig.Item.FingerId, rig.Item.PressPosition));
        // A shift of 20 pixels stays on the item, so the lift still counts as a click.
        // TouchPosition follows the finger.
        var moved = rig.On + new Vector2(0f, -20f);
        rig.Host.PointerMove(moved, 3);
        rig.Host.Step();
        Assert.Equal(moved, rig.Item.TouchPosition);
        rig.Up(moved, 3);
        Assert.Equal("down,click,release", rig.Events);
    }

    [Theory]
    [InlineData(true, 0.92f)]
    [InlineData(false, 1f)]
    public void A_press_scale_item_shrinks_while_held_unless_switched_off(bool enabled, float heldScale)
    {
        using var rig = new TouchRig();
        var press = rig.Item.GameObject.AddComponent<PressScaleItem>();
        press.Enabled = enabled;
        // Set after the component was added, so the shrink has to start from the scale at the time
        // of the press: 2 × 0.92 = 1.84 in X and Y, with Z left at 1.
        rig.Item.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        rig.Down(rig.On);
        Assert.Equal(new Vector3(2f * heldScale, 2f * heldScale, 1f), rig.Item.Transform.LocalScale);
        rig.Up(rig.On);
        Assert.Equal(new Vector3(2f, 2f, 1f), rig.Item.Transform.LocalScale);

        rig.Down(rig.On);
        // Switching the component off in mid-press must restore the scale straight away; there is
        // no step before the check.
        press.Enabled = false;
        Assert.Equal(new Vector3(2f, 2f, 1f), rig.Item.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_item_carries_the_object_with_its_grab_offset_only_while_on(bool enabled)
    {
        using var rig = new TouchRig();
        var drag = rig.Item.GameObject.AddComponent<TouchDragItem>();
        drag.Enabled = enabled;
        rig.Host.Step();
        // The grab point is 0.25 to the right of the centre. Moving the finger to (2.25, 1) shifts
        // it by (2, 1), and the object must end at (2, 1), not jump with its centre to the finger.
        var grab = rig.Host.ScreenPointOf(new Vector3(0.25f, 0f, 0f));
        rig.Down(grab);
        rig.Host.PointerMove(rig.Host.ScreenPointOf(new Vector3(2.25f, 1f, 0f)));
        rig.Host.Step();

        var expected = enabled ? new Vector3(2f, 1f, 0f) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, rig.Item.Transform.Position) < 1e-3f, $"at {rig.Item.Transform.Position}");
        // The finger is never lifted, so an enabled component is still dragging at this point.
        Assert.Equal(enabled, drag.IsDragging);
    }
}
