/*
 * Checks how touches become events on three button types: TraceButton, AbstractExtendedButton and
 * UniversalButton. A test builds a UiRun rig, adds a button, then touches rig.On (over the button)
 * or rig.Off (away from it). Callbacks write to the rig's event record, which is compared as one
 * comma-separated string, so both the set of events and their order matter. Touches are queued on
 * the host and take effect through steps, which is why the tests step before they assert.
 */
using System.Numerics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Rig is assigned only after Add returns, so the button can write to the record from then on.
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static (UiRun Rig, TraceButton Button) Start()
    {
        var rig = new UiRun();
        var button = rig.Add<TraceButton>();
        button.Rig = rig;
        return (rig, button);
    }

    /// <summary>
    /// Steps once after the touch, so that the press is handled before the story changes the
    /// collider or the input state.
    /// </summary>
    private static void Down(UiRun r, Vector2 at) { r.Host.PointerDown(at); r.Host.Step(); }
    private static void Up(UiRun r, Vector2 at) { r.Host.PointerUp(at); r.Host.Step(); }

    /// <summary>
    /// A row holds a name for failure messages, the action to run, and the exact record expected.
    /// An empty string means that nothing was recorded at all, not even a press.
    /// </summary>
    public static TheoryData<string, Action<UiRun, TraceButton>, string> Stories => new()
    {
        { "tap", (r, _) => r.Host.Tap(r.On), "ButtonPressed,ui_click,ButtonAction,Released" },
        { "drag off", (r, _) => r.Host.Drag(r.On, r.Off), "ButtonPressed,Released" },
        { "collider off", (r, b) => { b.SetColliderState(false); r.Host.Tap(r.On); }, "" },
        { "input blocked", (r, _) =>
            {
                r.Run.App.Container.Resolve<InputBlockManager>().SetInputState(r, false);
                r.Host.Tap(r.On);
            }, "" },
        { "blocked mid-press", (r, _) =>
            {
                // Input is off for one whole step while the finger is down, then on again before
                // the finger lifts. The press still ends in a single Released and no ButtonAction,
                // so restoring input does not bring the cancelled press back to life.
                var blocker = r.Run.App.Container.Resolve<InputBlockManager>();
                Down(r, r.On);
                blocker.SetInputState(r, false);
                r.Host.Step();
                blocker.SetInputState(r, true);
                Up(r, r.On);
            }, "ButtonPressed,Released" },
        { "collider off mid-press", (r, b) => { Down(r, r.On); b.SetColliderState(false); Up(r, r.On); }, "ButtonPressed,Released" },
        { "SimulateClick", (_, b) => b.SimulateClick(), "ButtonAction" },
        { "unavailable", (r, b) => { b.SetAvailability(false); r.Host.Tap(r.On); }, "" },
        { "silent button", (r, b) => { b.TouchSound = false; r.Host.Tap(r.On); }, "ButtonPressed,ButtonAction,Released" },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void Touches_reach_the_button_as_a_trace(string story, Action<UiRun, TraceButton> act, string expected)
    {
        var (rig, button) = Start();
        using (rig)
        {
            act(rig, button);
            rig.Host.Step();
            // Assert.True with a built message is used instead of Assert.Equal so that a failure
            // names its story.
            Assert.True(expected == rig.Events, $"{story}: expected [{expected}], got [{rig.Events}]");
            // Holds for the cancelled and blocked stories too: no path may leave the button stuck
            // in its pressed state.
            Assert.False(button.IsPressed);
        }
    }

    [Fact]
    public void Availability_switches_the_press_scale_and_drag_items_of_the_whole_control()
    {
        using var rig = new UiRun();
        // Captured from inside the build callback, so that the test can later check an item on a
        // child object and not just those on the button itself.
        PressScaleItem? child = null;
        var button = rig.Add<TraceButton>(extra: go =>
        {
            go.AddComponent<PressScaleItem>();
            child = go.AddChild("Face").AddComponent<PressScaleItem>();
            go.AddComponent<TouchDragItem>();
        });
        button.Rig = rig;

        button.SetAvailability(false);
        Assert.All(button.GameObject.GetComponentsInChildren<PressScaleItem>(), p => Assert.False(p.Enabled));
        Assert.False(button.GetComponent<TouchDragItem>()!.Enabled);
        button.SetAvailability(true);
        Assert.True(child!.Enabled);
        Assert.True(button.GetComponent<TouchDragItem>()!.Enabled);
    }

    /// <summary>
    /// The bool is ExecuteOnPressed. When true, the click runs with the press, so dragging off
    /// comes too late to stop it, the sound follows the callback instead of preceding it, and
    /// SimulateClick records nothing.
    /// </summary>
    public static TheoryData<bool, string, string> ExtendedStories => new()
    {
        { false, "tap", "OnDown,ui_click,OnClick,callback" },
        { true, "tap", "OnDown,OnClick,callback,ui_click" },
        { false, "drag off", "OnDown" },
        { true, "drag off", "OnDown,OnClick,callback" },
        { false, "simulate", "OnClick,callback" },
        { true, "simulate", "" },
    };

    [Theory]
    [MemberData(nameof(ExtendedStories))]
    public void An_extended_button_runs_its_click_on_click_or_on_press(bool executeOnPressed, string story, string expected)
    {
        using var rig = new UiRun();
        var button = rig.Add<AbstractExtendedButton>();
        button.ExecuteOnPressed = executeOnPressed;
        button.OnDown += () => rig.Note("OnDown");
        button.OnClick += () => rig.Note("OnClick");
        // The Init callback runs after the OnClick handlers, as the order "OnClick,callback" in
        // the rows shows.
        button.Init(() => rig.Note("callback"));

        // A story other than the two named here falls through to SimulateClick, so a new row with
        // a new name needs its own branch.
        if (story == "tap") rig.Host.Tap(rig.On);
        else if (story == "drag off") rig.Host.Drag(rig.On, rig.Off);
        else button.SimulateClick();
        rig.Host.Step();
        Assert.Equal(expected, rig.Events);
    }

    [Fact]
    public void SetEnable_shows_one_of_two_objects_and_locks_the_collider()
    {
        using var rig = new UiRun();
        var on = rig.World.CreateObject("On");
        var off = rig.World.CreateObject("Off");
        var button = rig.Add<AbstractExtendedButton>();
        button.EnableObj = on;
        button.DisableObj = off;
        int clicks = 0;
        button.OnClick += () => clicks++;

        button.SetEnable(false);
        // The tuple order is enabled object, disabled object, collider. Exactly one of the two
        // objects is active, and the collider follows the enabled one.
        Assert.Equal((false, true, false), (on.ActiveSelf, off.ActiveSelf, button.Collider!.Enabled));
        rig.Host.Tap(rig.On);
        Assert.Equal(0, clicks);

        button.SetEnable(true);
        Assert.Equal((true, false, true), (on.ActiveSelf, off.ActiveSelf, button.Collider!.Enabled));
        // The same tap that was ignored above now counts once, so the earlier tap was not kept and
        // replayed when the collider came back.
        rig.Host.Tap(rig.On);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_universal_button_runs_its_listed_actions_in_order()
    {
        using var rig = new UiRun();
        var button = rig.Add<UniversalButton>();
        // The list order is the run order, and the click sound comes before the first action.
        button.Actions.Add(() => rig.Note("first"));
        button.Actions.Add(() => rig.Note("second"));
        rig.Host.Tap(rig.On);
        Assert.Equal("ui_click,first,second", rig.Events);
    }
}
